using System.Text.RegularExpressions;
using Brambleway.Engine.Ui;

namespace Brambleway.Companion.Cards;

/// <summary>The questions and notices that a phone would show as system dialogs.</summary>
internal sealed partial class Dialogs(CardPile pile)
{
    /// <summary>Shows "title|message" with one button. Only a request with a tag is answered.</summary>
    public void Tell(string text, int? tag) =>
        Show(text, "pip", "ok", null, _ => Answer(ActionId.OkDialog, "O", tag));

    public void Ask(string text, int? tag) =>
        Show(text, "burr", "yes", "no", yes => Answer(ActionId.YesNoDialog, yes ? "Y" : "N", tag));

    /// <summary>The back key: it puts away the card on top, and only without one asks whether to quit.</summary>
    public void GoBack()
    {
        if (pile.Top is { } card)
        {
            card.Close(false);
            return;
        }

        Show($"{Wording.Of("quitTitle")}|{Wording.Of("quitMessage")}", "granny", "quit", "stay", quit =>
        {
            if (quit)
            {
                Replies.Send(ActionId.ConfirmQuit);
            }
        }, isWary: true);
    }

    /// <summary>Takes "title,message,store page"; without a page there is nothing to ask for.</summary>
    public void AskForRating(string request)
    {
        if (RatingRequest().Match(request) is not { Success: true, Groups: var fields })
        {
            return;
        }

        var title = fields["title"].Length > 0 ? fields["title"].Value : Wording.Of("rateTitle");
        Show($"{title}|{fields["message"]}", "mabel", "rate", "later", rate =>
        {
            if (rate)
            {
                App.OpenAddress(fields["page"].Value);
            }
        });
    }

    // The message may hold commas of its own, and a flag may follow the page.
    [GeneratedRegex("^(?<title>[^,]*),(?<message>.*),(?<page>https?://.+?)(,[01])?$", RegexOptions.Singleline)]
    private static partial Regex RatingRequest();

    private static void Answer(ActionId dialog, string value, int? tag)
    {
        if (tag is not null)
        {
            Replies.Send(dialog, value, tag.Value);
        }
    }

    // A wary dialog gives the inviting button to the answer that declines.
    private void Show(
        string text, string neighbour, string accept, string? decline, Action<bool> closed, bool isWary = false)
    {
        var card = pile.Open("Dialog", closed);
        var parts = text.Split('|', 2);
        card.SetText("Title", parts.Length == 2 ? parts[0] : "");
        card.SetText("Message", parts[^1]);
        card.SetPicture("Neighbour", $"Pictures/Icons/{neighbour}");

        var (right, left) = isWary ? (decline, accept) : (accept, decline);
        card.SetButton("Right", !isWary, right);
        card.SetButton("Left", isWary, left);
        if (left is null)
        {
            card.Sheet.Require("Left").Active = false;
            var only = card.Sheet.Require("Right").Require<UiRect>();
            only.Offset = only.Offset with { X = 0 };
        }
        else if (App.Language.IsRightToLeft())
        {
            // A reader from right to left meets the buttons in the other order.
            foreach (var button in (string[])["Left", "Right"])
            {
                var place = card.Sheet.Require(button).Require<UiRect>();
                place.Offset = place.Offset with { X = -place.Offset.X };
            }
        }
    }
}

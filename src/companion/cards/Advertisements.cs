/*
 * Fills full-screen breaks with cards from the shared pile and reports their progress to the game
 * through Replies. Each show method answers at once if its setting is off, ignores a request while
 * its own card is open, and otherwise opens a card whose closing callback sends the last reply. A
 * video closes with false from its button or true from its countdown, and EndVideo turns that into
 * a reward or none.
 */
using System.Globalization;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Companion.Cards;

/// <summary>There is no advertisement network here, so the full-screen breaks show the village instead.</summary>
internal sealed class Advertisements(CompanionSettings settings, CardPile pile)
{
    private const int VideoSeconds = 5;

    private static readonly string[] Neighbours =
        ["Mabel", "Granny", "Barnaby", "Dot", "Pip", "Clover", "Juno", "Otto", "Finn", "Burr", "Hazel", "Wick"];

    private static readonly string[] Shorts = ["Pie", "Frog", "Nap"];

    private Card? _interstitial;
    private Card? _video;

    // Taking turns from a random start shows no card twice running, and not the same one first every day.
    private int _nextNeighbour = Dice.Between(0, Neighbours.Length);
    private int _nextShort = Dice.Between(0, Shorts.Length);

    public void ShowInterstitial()
    {
        if (!settings.Interstitials)
        {
            Replies.Send(ActionId.InterstitialFailed);
            return;
        }

        // A second request is served by the card that is up, whose closing ends both waits.
        if (_interstitial is { IsOpen: true })
        {
            return;
        }

        // The counter only grows and the remainder wraps it: 11 picks Wick, then 12 % 12 = 0 picks
        // Mabel.
        var neighbour = Neighbours[_nextNeighbour++ % Neighbours.Length];
        var card = _interstitial = pile.Open("Interstitial", _ => Replies.Send(ActionId.InterstitialClosed));
        Replies.Send(ActionId.InterstitialStarted);
        card.SetButton("Close", false);
        card.SetButton("Continue", true, "continue");
        card.SetText("Name tag/Name", neighbour);
        card.SetText("Habit", Wording.Of(neighbour));
        card.Stage($"Neighbours/{neighbour}");
    }

    public void ShowVideo()
    {
        if (!settings.RewardedVideos)
        {
            // Tag 0, as after an early close, so the game's wait ends without a reward.
            Replies.Send(ActionId.VideoClosed);
            return;
        }

        if (_video is { IsOpen: true })
        {
            return;
        }

        var card = _video = pile.Open("Video", EndVideo);
        Replies.Send(ActionId.VideoStarted);
        card.SetButton("Close", false);
        card.SetText("Caption", Wording.Of("watch"));
        card.Stage($"Shorts/{Shorts[_nextShort++ % Shorts.Length]}");

        var bar = card.Sheet.Require("Track/Progress").Require<UiImage>();
        bar.Fill = App.Language.IsRightToLeft() ? UiFill.Leftward : UiFill.Rightward;
        Tween.Value(bar, () => 0, share => bar.FilledShare = share, 1, VideoSeconds).Eased(Ease.Linear).OnRealTime();
        // If the button closed the card first, this Close(true) does nothing, as a card takes only
        // its first answer.
        var countdown = new Sequence(card.Sheet).OnRealTime().WhenDone(() => card.Close(true));
        for (var left = VideoSeconds; left > 0; left--)
        {
            // A fresh variable per pass: the delayed callbacks would share the loop's own counter
            // and all show 0.
            var digit = left.ToString(CultureInfo.InvariantCulture);
            countdown.Call(() => card.SetText("Dial/Countdown", digit)).Wait(1);
        }
    }

    private static void EndVideo(bool watchedToTheEnd)
    {
        if (watchedToTheEnd)
        {
            // The reward goes out before the closing reply.
            Replies.Send(ActionId.VideoRewarded, tag: 1);
        }

        Replies.Send(ActionId.VideoClosed, tag: watchedToTheEnd ? 1 : 0);
    }
}

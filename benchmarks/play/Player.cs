/*
 * Solves a level by dragging the icons of its known solution into the slots, then opens the result
 * screen. Solve has to come before Finish, which clicks the OK button that Solve waited for.
 * Waiting goes through Await, which also closes cards that pop up over the game.
 */
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Benchmarks.Play;

/// <summary>Plays a level with the mouse, as somebody would who knows the solution.</summary>
internal sealed class Player(Stage stage, Mouse mouse)
{
    private static readonly (string Card, string Button)[] WaysOut = [("Interstitial", "Continue"), ("Dialog", "Left")];

    private static GameView Hud => UIManager.GetWindow<GameView>()!;

    /// <summary>Fills the pictures one by one and watches each play out.</summary>
    public void Solve()
    {
        Await(() => UIManager.GetWindow<FadeView>() is null, "the screen to clear");
        if (UIManager.GetWindow<TapView>() is { } title)
        {
            stage.Advance(0.5);
            mouse.Click(title.startButton);
        }

        Await(() => UIManager.GetWindow<GameView>() is { goalNode.Active: false }, "the goal to go");
        var pictures = Scenes.FindAll<PictureStage>();
        foreach (var (picture, icons) in pictures.Zip(pictures[0].Story.Solution.Pictures))
        {
            // The filter runs lazily, so a slot is compared only when its turn comes, after the
            // earlier drags. Slots that already hold the right icon are skipped.
            foreach (var (slot, icon) in picture.Slots.Zip(icons).Where(it => it.First.slotValue != it.Second))
            {
                var item = Hud.GetItemByIndex(icon)!;
                // An item with an empty name is not ready to be dragged yet.
                Await(() => item.nameTxt.Text != "", "an actor to be freed");
                mouse.Drag(item.Owner, slot.Owner);
                stage.Advance(0.2);
            }

            Await(() => !picture.IsBusy, "a picture to end");
        }

        Await(() => GameLogic.isPassLevel && Hud.okBtn.Active, "the OK button");
        stage.Advance(1);
    }

    /// <summary>Opens the result screen and stays until it has paid and made its offer.</summary>
    public void Finish()
    {
        mouse.Click(Hud.okBtn);
        Await(() => UIManager.GetWindow<ResultView>() is not null, "the result screen");
        stage.Advance(0.2);
        DismissCards();
        stage.Advance(1.3);
    }

    /// <summary>
    /// Cards are dealt with before the condition is tested. After closing one, the check answers
    /// false, so the condition is tested a frame later, on a screen without that card.
    /// </summary>
    private void Await(Func<bool> holds, string what) => stage.RunUntil(() => !DismissCards() && holds(), what);

    private bool DismissCards()
    {
        foreach (var (card, button) in WaysOut)
        {
            if (Scenes.Roots.FirstOrDefault(root => root.Name.EndsWith(card))?.Find($"{card}/Sheet")
                is not { IsActiveInScene: true } sheet)
            {
                continue;
            }

            stage.RunUntil(() => sheet.Find(button) is { Active: true }, "a card's button");
            stage.Advance(0.6);
            mouse.Click(sheet.Require(button));
            // A closed card may be destroyed or merely hidden, and either one ends the wait.
            stage.RunUntil(() => !sheet.IsAlive() || !sheet.IsActiveInScene, "a card to close");
            return true;
        }

        return false;
    }
}

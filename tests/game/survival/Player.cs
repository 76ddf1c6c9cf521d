/*
 * Gets the game from whatever screen it shows to a finished level by clicks and drags. Until
 * repeats TakeStep until a condition holds, and fails the test when that takes too long. TakeStep
 * deals with cards and the settings first, and only then lets MoveOn handle the screen itself,
 * with Solve for a level and LeaveHome for the home. Each step looks at the game afresh and keeps
 * nothing for the next, so a click that did not work is simply tried again.
 */
using Brambleway.Engine.Web;
using Brambleway.Game.Home;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Home.View;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Services.Consent;
using Brambleway.Game.Tests.Home;
using Brambleway.Game.Tests.Level.Story;

namespace Brambleway.Game.Tests.Survival;

/// <summary>Somebody who knows the solutions and, from wherever the game stands, gets on by pointer alone.</summary>
internal sealed class Player(GameHost game)
{
    private const double PatienceSeconds = 120;

    /// <summary>How many levels the saved game has behind it, counted through all loops.</summary>
    public static int Progress =>
        (PlayerData.LevelClearCount * ConstantDefine.MaxLevelCount) + PlayerData.CurrentLevelIndex - 1;

    public bool IsFreeAtHome => game.Shows<HomeView>() && !HomeLogic.isForbidControl && !game.ShowsAnyCard;

    /// <summary>Plays on to the next result screen, and stays until its popup has had time to come.</summary>
    public void FinishLevel()
    {
        // Progress also grows over the end of a loop: with 50 levels, level 50 gives 49 and level
        // 1 of the next loop gives 50.
        var before = Progress;
        Until(() => Progress > before);
        var paid = GameTime.Elapsed;
        // Not being allowed to leave keeps the player from pressing the result's next button
        // during the wait.
        Until(() => GameTime.Elapsed > paid + 1.5 || !game.Shows<ResultView>(), mayLeave: false);
    }

    /// <summary>Takes steps until the condition holds. If it does not in a long while, the game is stuck.</summary>
    public void Until(Func<bool> condition, bool mayLeave = true)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        for (var giveUp = GameTime.Real + PatienceSeconds; !condition(); TakeStep(mayLeave))
        {
            Assert.True(GameTime.Real < giveUp, "The player cannot get on.");
        }
    }

    /// <summary>Does the one thing that the screen asks for, if any, and lets a frame pass.</summary>
    public void TakeStep(bool mayLeave = true)
    {
        if (game.ShowsAnyCard)
        {
            // A video has no button in this list, so the player waits it out.
            game.TryClick(CardButton("Dialog", "Right"), CardButton("Interstitial", "Continue"));
        }
        else if (game.Shows<SettingView>())
        {
            game.TryClick(game.Window<SettingView>().closeBtn);
        }
        else if (mayLeave)
        {
            MoveOn();
        }

        game.Step();
    }

    private static SceneObject? CardButton(string kind, string name) =>
        Scenes.Find($"Companion {kind}/{kind}/Sheet/{name}");

    /// <summary>
    /// Several views can be open at once and the first match wins, so a view that may lie over
    /// another has to be asked for before it.
    /// </summary>
    private void MoveOn()
    {
        if (Gdpr.IsCurrentScene)
        {
            game.TryClick(Scenes.Find("Consent")?.Children.Select(page => page.Find("Upper")) ?? []);
        }
        else if (UIManager.GetWindow<LevelView>() is { } list)
        {
            game.TryClick(list.Owner.Find("Close"));
        }
        else if (UIManager.GetWindow<UnlockHomeView>() is { } welcome)
        {
            game.TryClick(welcome.continueBtn);
        }
        else if (UIManager.GetWindow<UnlockItemView>() is { } offer)
        {
            game.TryClick(Network.IsReachable ? offer.getBtn : offer.noThanksBtn);
        }
        else if (UIManager.GetWindow<ResultView>() is { } result)
        {
            game.TryClick(result.nextBtn);
        }
        else if (UIManager.GetWindow<HomeView>() is { } home)
        {
            LeaveHome(home);
        }
        else if (UIManager.GetWindow<TapView>() is { } title)
        {
            game.TryClick(title.startButton);
        }
        else if (UIManager.GetWindow<GameView>() is { } hud && !GameLogic.isTip)
        {
            Solve(hud);
        }
    }

    private void Solve(GameView hud)
    {
        var solution = GameLogic.currentTipInfoList.SelectMany(picture => picture.iconIndexList);
        // Finds the first slot whose icon differs from the solution: slots holding 4 and 2 against
        // 4 and 7 give the second slot and icon 7. When all agree, the default pair has a null
        // slot, and the answer is confirmed instead.
        var (slot, icon) = GameLogic.slots.Zip(solution).FirstOrDefault(place => place.First.slotValue != place.Second);
        if (slot is null)
        {
            game.TryClick(hud.okBtn);
        }
        else if (hud.GetItemByIndex(icon)!.Owner is var item && game.Reaches(item))
        {
            game.Drag(game.ScreenPoint(item), Board.Middle(slot), frames: 2);
        }
    }

    private void LeaveHome(HomeView home)
    {
        if (!HomeLogic.isGuide)
        {
            // A null target cannot be reached, so during an animation nothing is clicked.
            game.TryClick(HomeLogic.isPlayAnimation ? null : home.nextLevelBtn);
            return;
        }

        var step = HomeLogic.Instanse.GetCurrentGuideInfo();
        // The guide counts icons from one, the list from zero.
        var entry = home.npcContentNode.GetAllInChildren<NpcIconItem>()[step.iconIndex - 1];
        game.Drag(entry.iconImg.Owner, HomeVisit.Frame(step.slotIndex));
    }
}

/*
 * Audits the player's holdings in the save phase of every frame by comparing them with those of
 * the frame before. Check sorts a change into a finished level, a new item, a wheel prize or a
 * hint, and fails if coins, items or videos do not match that cause. CheckItem settles what an
 * item may cost.
 */
using Brambleway.Game.Level;
using Brambleway.Game.Level.Results;

namespace Brambleway.Game.Tests.Survival;

/// <summary>Checks after every frame that nothing was gained unpaid, and nothing paid in vain.</summary>
internal sealed class Ledger
{
    private const int Pay = ConstantDefine.PassLevelCoinCount;

    private readonly GameHost _game;
    private readonly Action<string> _note;
    private Holdings _before = Holdings.Now;
    /// <summary>
    /// The windows already paid for, compared by reference, so that one result screen pays for its
    /// level once and for its wheel once.
    /// </summary>
    private ResultView? _paidResult, _paidWheel;

    /// <param name="note">Hears of every deal.</param>
    public Ledger(GameHost game, Action<string> note)
    {
        (_game, _note) = (game, note);
        game.World.Schedule(FramePhase.Save, Check);
    }

    private void Check()
    {
        // The right side is evaluated from left to right: the old snapshot is read before the new
        // one replaces it.
        var (before, now) = (_before, _before = Holdings.Now);
        var gain = now.Coins - before.Coins;
        var videos = now.Videos - before.Videos;
        var result = UIManager.GetWindow<ResultView>();
        Assert.True(now.Coins >= 0, "The coins are negative.");

        if (result is not null && result != _paidResult)
        {
            _paidResult = result;
            Assert.True(GameLogic.isPassLevel || GameLogic.isTip, "An unsolved level was paid for.");
            Assert.Equal((Pay, before.Progress + 1), (gain, now.Progress));
            _note("level finished");
        }
        else if (!now.Items.SequenceEqual(before.Items))
        {
            // Nothing owned may disappear, and nothing may be owned twice.
            Assert.Empty(before.Items.Except(now.Items));
            Assert.Distinct(now.Items);

            // A character and an outfit may come as a pair, and then the character is listed first.
            CheckItem(now.Items.Except(before.Items).First(), -gain, videos);
        }
        else if (gain != 0)
        {
            // A loss of coins without a new item also ends up here and fails, as does a second
            // prize from the same window.
            Assert.True(videos == 1 && result is not null && result != _paidWheel, $"{gain} coins have no cause.");
            Assert.InRange(gain, 2 * Pay, 5 * Pay);
            _paidWheel = result;
            _note("wheel paid");
        }
        else if (videos != 0)
        {
            Assert.True(GameLogic.isTip && result is null, "A video was watched for nothing.");
            _note("hint");
        }
    }

    private void CheckItem((ItemType Kind, int Id) item, int coins, int videos)
    {
        // An offered item never costs coins: it takes one video, or nothing if it is a character
        // marked as free.
        if (_game.Shows<UnlockItemView>())
        {
            var isFree = item.Kind == ItemType.Npc && NpcTemplateData.Instance.Tem(item.Id)!.IsFree_AB == 1;
            Assert.True(coins == 0 && (videos == 1 || isFree), $"{item} cost {coins} coins and {videos} videos.");
            _note("offer taken");
            return;
        }

        var price = Holdings.PriceOf(item);
        // A price of 0 stands for exactly one video; any other price is paid in coins alone. The
        // item is compared with itself only so that a failure names it.
        Assert.Equal((item, price, price == 0 ? 1 : 0), (item, coins, videos));
        _note(price == 0 ? "bought with a video" : "bought with coins");
    }
}

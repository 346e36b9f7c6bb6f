/*
 * Shops in a fixed order: wait for the shop, obey its tutorial hint, then buy the most wanted
 * upgrade again and again. The wallet and levels are read from the game's progress each time, and
 * the clicks go through MenuHand.
 */
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>Spends the wallet in the shop. It watches no videos, and takes a free prize only when the shop's hint insists.</summary>
internal sealed class Shopper(Driver game, MenuHand menus)
{
    private const float SecondsBetweenPunches = 0.5f;

    public void Shop()
    {
        menus.Await(Scenes.Upgrades);
        FollowHint();
        // MostWanted ignores the wallet, so the loop ends when the favourite is too dear, even if
        // something cheaper is affordable; the coins are kept for the next visit.
        while (Upgrade.MostWanted(game.Progress) is var (upgrade, price) && price <= game.Progress.Money)
        {
            var level = upgrade.LevelIn(game.Progress);
            Buy(upgrade.Button);
            // A purchase that changed nothing would otherwise repeat endlessly.
            if (upgrade.LevelIn(game.Progress) != level + 1)
                throw new PlaytestException($"The shop did not sell level {level + 1} of the {upgrade.Name}.");
        }
    }

    private void FollowHint()
    {
        // Back from the prize, the shop may have another hint.
        if (game.IsShowing("PrizeTutorial"))
            OpenPrize();
        if (game.IsShowing("WeaponTutorial"))
            Buy("UpgradeMachinegunButton");
        else if (game.IsShowing("ArmorTutorial"))
            Buy("ArmorTutorButton");
    }

    private void Buy(string item)
    {
        menus.Press(item);
        menus.Press("ConfirmButton");
        menus.WaitFor("the dialog to close", () => !game.IsShowing("ConfirmButton"));
    }

    private void OpenPrize()
    {
        menus.Press("PrizeButton");
        menus.Await(Scenes.Prize);
        // Punch returns false, so each failed check also strikes the box, and the wait ends only
        // once it is gone.
        menus.WaitFor("the prize box to burst", () => !game.IsShowing("Prize") || Punch());
        menus.Press("BackButton");
        menus.Await(Scenes.Upgrades);

        bool Punch()
        {
            game.HoldFor(SecondsBetweenPunches, Key.Space);
            return false;
        }
    }
}

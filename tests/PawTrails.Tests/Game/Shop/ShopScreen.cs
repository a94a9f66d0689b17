/*
 * Gives the shop tests a player's hands and eyes: Buy opens the shop, scrolls to a button and
 * clicks its centre, while the other members read entries, texts and prices. Nothing is cached;
 * each lookup goes to the running shop again, so the answers stay right after a purchase or a
 * rebuild replaces the entries. Reading works with the shop closed, and only Open, Buy and
 * ScrollTo send input to the park.
 */
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>The shop screen of a park as a player uses it: open it, scroll its list with the wheel until a button shows, press the button.</summary>
public sealed class ShopScreen(CatPark park)
{
    public const string Coins = ShopUpgradeTemplate.CoinsButtonName;
    public const string Notes = ShopUpgradeTemplate.NotesButtonName;
    public const string Diamonds = ShopUpgradeTemplate.DiamondsButtonName;

    public ShopManager Shop => ShopManager.ShopManagerInstance!;

    public ScrollRect List => park.World.Find("CanvasShopScroll", includeInactive: true)!.GetComponent<ScrollRect>()!;

    /// <summary>
    /// Destroyed entries are passed over, and Single throws if no live entry or more than one has
    /// the name.
    /// </summary>
    public SceneObject Entry(string entryName) => Shop.AllShopUpgrades.Single(entry => entry.Name == entryName && !entry.IsDestroyed);

    public InstantiateShopUpgrade Upgrade(string entryName) => Entry(entryName).GetComponent<InstantiateShopUpgrade>()!;

    /// <summary>The entries the list shows, top to bottom.</summary>
    public IEnumerable<string> ShownEntries =>
        park.World.Find(GameManager.UpgradesListName, includeInactive: true)!.Transform.Children
            .Select(child => child.SceneObject).Where(entry => entry.ActiveSelf).Select(entry => entry.Name);

    /// <summary>
    /// False when the button is missing as well as when it or a parent is inactive. It does not say
    /// whether the player can afford the price.
    /// </summary>
    public bool Offers(string entryName, string buttonName) => Entry(entryName).FindDescendant(buttonName) is { ActiveInHierarchy: true };

    public string Text(string entryName, string partName) =>
        Entry(entryName).FindDescendant(partName, includeInactive: true)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The button is found first and the price text inside it second, because the buttons share one
    /// name for their price texts.
    /// </summary>
    public string Price(string entryName, string buttonName) =>
        Entry(entryName).FindDescendant(buttonName, includeInactive: true)!.FindDescendant(ShopUpgradeTemplate.PriceTextName)!.GetComponent<Text>()!.Value;

    public void Open()
    {
        // Does nothing if the shop is already open, so Buy can call it each time.
        if (!park.Game.ActiveShop)
        {
            park.Host.Click(park.World.Find("ButtonShop")!.GetComponent<UiRect>()!.Rect.Center);
            park.Host.Step();
        }
    }

    /// <summary>Opens the shop, turns the wheel until the button is well inside the list's view and presses it.</summary>
    public void Buy(string entryName, string buttonName)
    {
        Open();
        var button = Entry(entryName).FindDescendant(buttonName)?.GetComponent<UiRect>()
                     ?? throw new InvalidOperationException($"{entryName} offers no {buttonName}");
        ScrollTo(button);
        park.Host.Click(button.Rect.Center);
        park.Host.Step();
    }

    public void ScrollTo(UiRect target)
    {
        var view = List.GetComponent<UiRect>()!;
        park.Host.MovePointer(view.Rect.Center);
        // The wheel turns down while the target lies below the middle of the view and up
        // otherwise. After 100 turns the loop gives up, and the assertion names the button it
        // could not reach.
        for (var turn = 0; turn < 100 && !Inside(view, target); turn++)
        {
            park.Host.Wheel(target.Rect.Center.Y < view.Rect.Center.Y ? -1f : 1f);
        }

        Assert.True(Inside(view, target), $"{target.Name} never came into view");
    }

    /// <summary>
    /// The target's centre must be more than its own height away from both edges. In a view from 0
    /// to 1000, a button 100 high counts as inside between 100 and 900, so a click never lands on a
    /// half-hidden one.
    /// </summary>
    private static bool Inside(UiRect view, UiRect target) =>
        target.Rect.Center.Y > view.Rect.Y + target.Rect.Height && target.Rect.Center.Y < view.Rect.YMax - target.Rect.Height;
}

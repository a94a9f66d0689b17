using System.Numerics;
using Mallow;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Simulation;

/// <summary>
/// A simple player for long headless runs. It looks at the park to decide, and acts only through the pointer as a
/// player would: it answers dialogs (asking a special chest's video for the better cat), taps boxes and the magic
/// star, drags equal cats together, taps visitors whose wished cat is in the park, buys boxes when the stock runs out
/// and the cheapest upgrade it can afford (a booster now and then), visits the big cats' reserves to merge them,
/// hands in quests that it can fulfil and accepts new starts (taking the random cats after them). It thinks twice a second of game time, between gestures, so it plays at about a brisk player's pace.
/// </summary>
public sealed class ParkBot
{
    /// <summary>Game seconds between two decisions.</summary>
    public const float SecondsBetweenDecisions = 0.5f;

    /// <summary>Screen pixels a swipe covers; well past the park's swipe distance.</summary>
    private const float SwipeLength = 300f;

    private const int SwipeFrames = 4;
    private static readonly float[] SwipeHeights = [0.55f, 0.45f, 0.65f, 0.35f, 0.75f];
    private const long DiamondsForAnExtraLion = 2;
    private const int LargestKittenSold = 2;
    private const string ShopListName = "CanvasShopScroll";

    private static readonly Vector3 BodyAboveFeet = new(0f, 0.35f, 0f);
    private static readonly Vector3[] VisitorTapPoints = [new(0f, 0.6f, 0f), new(-0.2f, 0.6f, 0f), new(0.2f, 0.6f, 0f), new(0f, 1.1f, 0f), new(0f, 0.2f, 0f)];
    private static readonly Vector3 StarBody = new(0f, 0.55f, 0f);
    private static readonly string[] WaysOut = ["CloseButton", "DeclineButton", "btn_Close", "ConfirmButton"];

    private readonly World _world;
    private readonly bool _tellsMoves;
    private readonly Dictionary<SceneObject, GameDialog[]> _dialogsIn = new();
    private readonly Dictionary<SceneObject, SceneObject[]> _panelsIn = new();
    private readonly Dictionary<(SceneObject Entry, string Name), SceneObject?> _buyButtons = new();
    private readonly PointerGestures _gestures = new() { LiftsWhenIdle = true };
    private float _restSeconds;
    private UiRect? _shopList;

    /// <param name="tellsMoves">Each move goes to the log as it is made (for a verbose run); otherwise the bot is quiet.</param>
    public ParkBot(World world, bool tellsMoves = false)
    {
        _world = world;
        _tellsMoves = tellsMoves;
    }

    /// <summary>Writes the bot's pointer into the input of the coming frame, deciding on the next gesture when idle.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        if (!_gestures.Busy)
        {
            _restSeconds -= _world.Time.DeltaTime;
            if (_restSeconds <= 0f)
            {
                _restSeconds = SecondsBetweenDecisions;
                Decide();
            }
        }

        _gestures.Feed(snapshot);
    }

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    private UiSystem? Ui => _world.GetSystem<UiSystem>();

    private void Decide()
    {
        if (GameManager.GameManagerInstance is not { CurrentScreen: not null } game)
        {
            return;
        }

        if (AnswerDialog())
        {
            return;
        }

        if (game.ActiveShop)
        {
            BuyInShop(game);
            return;
        }

        if (!game.ActiveGame)
        {
            Tap(PopupManager.PopupManagerInstance?.HomeButton);
            return;
        }

        // The park waits while a box opens or a big cat arrives: the input mode is paused meanwhile.
        if (ModuleManager.GetModule<IInputModule>()?.CurrentInputMode is not ReserveOverviewInputMode { IsPaused: false })
        {
            return;
        }

        PlayThePark(game);
    }

    /// <summary>Answers the dialog in front, if one is open; true when the park is held by one (answered or still opening).</summary>
    private bool AnswerDialog()
    {
        if (MallowVideoAdHandler.Instance is { } notice)
        {
            // Closing the notice grants the reward at once.
            return TapIn(notice.SceneObject, "btn_Close") || true;
        }

        if (FrontDialog() is not { } front)
        {
            return AnyPopupShown();
        }

        var answer = front switch
        {
            // The video lifts the chest's cat a level, for nothing but the time it takes.
            SpecialChest => Offered(front.SceneObject, SpecialChest.WatchVideoButtonName) ? SpecialChest.WatchVideoButtonName : SpecialChest.TakeButtonName,
            UpgradeOfflineCash => UpgradeOfflineCash.ConfirmButtonName,
            Reset or ChooseCatsAfterReset => "ConfirmButton",
            DialogAdditionalLion => Player.Premium >= DiamondsForAnExtraLion ? "ConfirmButton" : "DeclineButton",
            InstantiateQuest quest => CanHandIn(quest) ? InstantiateQuest.DonateButtonName : "CloseButton",
            DialogBuyBoxes buy => Player.Money >= buy.PackagePrice ? DialogBuyBoxes.ConfirmButtonName : DialogBuyBoxes.CloseButtonName,
            _ => null,
        };
        Say($"answers {front.Name} with {answer ?? "a way out"}");
        if (answer == null || !TapIn(front.SceneObject, answer))
        {
            WaysOut.Any(way => TapIn(front.SceneObject, way));
        }

        return true;
    }

    /// <summary>
    /// The dialog in front among those open and not yet closing: the last popup shown, else the last quest panel or
    /// new-start offer (those lie under the popups). A popup without buttons of its own (the new-breed celebration,
    /// the waiting panel) ends by itself.
    /// </summary>
    private GameDialog? FrontDialog()
    {
        GameDialog? front = null;
        foreach (var holder in PopupManager.PopupManagerInstance?.Dialogs.Values ?? [])
        {
            if (Shown(holder))
            {
                // The popups are made once, when the park starts; what each holds is looked up once.
                if (!_dialogsIn.TryGetValue(holder, out var dialogs))
                {
                    _dialogsIn[holder] = dialogs = holder.GetComponentsInChildren<GameDialog>(includeInactive: true).ToArray();
                }

                foreach (var dialog in dialogs)
                {
                    front = Shown(dialog.SceneObject) && Open(dialog) ? dialog : front;
                }
            }
        }

        if (front != null)
        {
            return front;
        }

        foreach (var panel in QuestManager.QuestInstance?.Quests ?? [])
        {
            front = Shown(panel) && panel.GetComponent<GameDialog>() is { } quest && Open(quest) ? quest : front;
        }

        foreach (var child in ReserveManager.Instance?.ui?.Children ?? [])
        {
            front = Shown(child.SceneObject) && child.SceneObject.GetComponent<Reset>() is { } offer && Open(offer) ? offer : front;
        }

        return front;
    }

    /// <summary>A popup holder is shown with its frame's panel on: the popup manager's own test, with the panels looked up once.</summary>
    private bool AnyPopupShown()
    {
        foreach (var holder in PopupManager.PopupManagerInstance?.Dialogs.Values ?? [])
        {
            if (!holder.ActiveSelf)
            {
                continue;
            }

            if (!_panelsIn.TryGetValue(holder, out var panels))
            {
                _panelsIn[holder] = panels = holder.SelfAndDescendants(includeInactive: true).Where(part => part != holder && part.Name == DialogFrame.PanelName).ToArray();
            }

            if (panels.Any(panel => !panel.IsDestroyed && panel.ActiveInHierarchy))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Open(GameDialog dialog) => dialog.GetComponent<Animator>()?.GetBool(GameDialog.CloseAnim) != true;

    private static bool Shown(SceneObject holder) => !holder.IsDestroyed && holder.ActiveInHierarchy;

    private void PlayThePark(GameManager game)
    {
        var reserves = ReserveManager.Instance!;
        var here = reserves.CurrentReserveIndex;
        var goal = ReserveToVisit(reserves);
        if (goal != here)
        {
            Say($"swipes towards reserve {goal}");
            Swipe(goal > here ? -SwipeLength : SwipeLength);
            return;
        }

        if (EqualCats((CatFactory.CatTypes)here) is { } pair)
        {
            Say($"merges two level-{pair.Dropped.Data.Level} {pair.Dropped.Data.Type}s");
            var from = ScreenOf(pair.Dropped.Transform.Position + BodyAboveFeet);
            _gestures.Drag(from, () => pair.Target.IsDestroyed ? _gestures.Pointer : ScreenOf(pair.Target.Transform.Position + BodyAboveFeet));
            return;
        }

        if (here != 0)
        {
            return;
        }

        if (ReachableStar() is { } star)
        {
            Say("taps the magic star");
            _gestures.Tap(star);
        }
        else if (ReachableBox() is { } box)
        {
            Say("opens a box");
            _gestures.Tap(box);
        }
        else if (VisitorToServe() is { } visitor)
        {
            _gestures.Tap(visitor);
        }
        else if (Player.RemainingBoxes == 0 && Player.Money >= NextPackagePrice())
        {
            Say("buys boxes");
            Tap(PopupManager.PopupManagerInstance?.BuyBoxesButton);
        }
        else if (AffordableUpgrade(game) != null)
        {
            Say("goes shopping");
            Tap(PopupManager.PopupManagerInstance?.ShopButton);
        }
    }

    /// <summary>
    /// The reserve the bot wants on screen: the first locked one when its new start is still to be made or its quest
    /// can be handed in, else a big cats' reserve with two cats to merge, else the main field.
    /// </summary>
    private static int ReserveToVisit(ReserveManager reserves)
    {
        var slots = Player.Reserves!;
        var locked = Array.FindIndex(slots, slot => !slot.Unlocked);
        if (locked > 0 && (!slots[locked].Reset || QuestManager.QuestInstance?.QuestOf(locked)?.GetComponent<InstantiateQuest>() is { } quest && CanHandIn(quest)))
        {
            return locked;
        }

        // Once the main field is full, the big cats wait less than the boxes do.
        for (var index = 1; index < reserves.Reserves.Count && index < slots.Length; index++)
        {
            if (slots[index].Unlocked && EqualCats((CatFactory.CatTypes)index) != null)
            {
                return index;
            }
        }

        return 0;
    }

    private static bool CanHandIn(InstantiateQuest quest) => Player.Money >= quest.Gold && HasQuestCats(quest);

    /// <summary>Gold is what the bot waits for: the stock is out and the next package too dear, or a quest lacks only its gold.</summary>
    private static bool WaitsForGold()
    {
        var data = Player;
        if (data.RemainingBoxes == 0 && data.Money < NextPackagePrice())
        {
            return true;
        }

        var locked = Array.FindIndex(data.Reserves!, slot => !slot.Unlocked);
        return locked > 0 && QuestManager.QuestInstance?.QuestOf(locked)?.GetComponent<InstantiateQuest>() is { } quest && data.Money < quest.Gold && HasQuestCats(quest);
    }

    private bool WaitsForNotes() => CheapestNotesPrice() is { } price && Player.Notes < price;

    private static bool HasQuestCats(InstantiateQuest quest)
    {
        if (quest.RequiredCats.Count == 0)
        {
            return false;
        }

        return quest.RequiredCats.GroupBy(species => species).All(needed =>
            (CatFactory.GetFactory(needed.Key)?.Cats.Count(cat => !cat.IsDestroyed && cat.Data.Level == InstantiateQuest.HandInLevel) ?? 0) >= needed.Count());
    }

    /// <summary>
    /// Two cats of one species and level that may be picked up, the first to be dropped on the second. Two top house
    /// cats bring a big cat; big cats merge up to their own top.
    /// </summary>
    private static (Cat Dropped, Cat Target)? EqualCats(CatFactory.CatTypes species)
    {
        var cats = CatFactory.GetFactory(species)?.Cats
            .Where(cat => !cat.IsDestroyed && cat.IsActiveAndEnabled && cat.Data.Level < CatFactory.TopLevel && cat.DragHandle is { Enabled: true, AllowDragging: true });
        var pair = cats?.GroupBy(cat => cat.Data.Level).FirstOrDefault(level => level.Count() >= 2)?.Take(2).ToList();
        return pair == null ? null : (pair[0], pair[1]);
    }

    /// <summary>
    /// Where to tap the magic star lying on the field, when no button covers it and a house cat is there for it to
    /// lift (else the tap does nothing).
    /// </summary>
    private Vector2? ReachableStar()
    {
        if (UpgradeFusionstar.FusionstarInstance is not { StarOnField: true, Spawnpoint: { } spawn }
            || CatFactory.Instance?.Cats.Any(cat => !cat.IsDestroyed && cat.AutoFusionAllowed && cat.AllowAutofusion) != true)
        {
            return null;
        }

        var ui = Ui;
        foreach (var child in spawn.Children)
        {
            var point = ScreenOf(child.Position + StarBody);
            if (!child.SceneObject.IsDestroyed && child.SceneObject.CompareTag(UpgradeFusionstar.StarTag) && OnScreen(point) && ui?.Raycast(point) == null && NoVisitorAt(point))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Where to tap a box or chest lying on the field that no button covers.</summary>
    private Vector2? ReachableBox()
    {
        var ui = Ui;
        return GenerateBoxes.InstanceBoxes?.Boxes
            .Where(box => !box.IsDestroyed && box.ActiveInHierarchy && box.GetComponent<BoxMoving>() is { Enabled: false })
            .Select(box => ScreenOf(box.Transform.Position + BodyAboveFeet))
            .Where(point => ui?.Raycast(point) == null && NoVisitorAt(point))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// Where to tap a visitor that offers a video reward, or one whose wished small house cat the park has while the
    /// bot is short of the notes for the cheapest upgrade sold for notes: each sale costs a cat, so it sells only for
    /// what it needs, only kittens that are quickly made again, and never a big cat, which the quests ask for.
    /// </summary>
    private Vector2? VisitorToServe()
    {
        var ui = Ui;
        bool? needsNotes = null;
        foreach (var visitor in CustomerManager.CustomerManagerInstance?.Customers ?? [])
        {
            var wanted = visitor.HasWish && visitor.StartRaycast && visitor.WishData is { Type: CatFactory.CatTypes.Cat, Level: <= LargestKittenSold } wish
                         && CatFactory.GetFactory(wish.Type)?.Cats.Any(cat => !cat.IsDestroyed && cat.Data.Level == wish.Level) == true
                         && (needsNotes ??= WaitsForNotes());
            var offers = visitor.HasVideoWish && visitor.StartVideoRaycast;
            if ((wanted || offers) && PointOnlyAt(visitor) is { } at && ui?.Raycast(at) == null)
            {
                Say(wanted ? $"sells a level-{visitor.WishData!.Level} {visitor.WishData.Type}" : "asks a visitor for its gift");
                return at;
            }
        }

        return null;
    }

    /// <summary>
    /// A point on the visitor's body where no other visitor stands in front of it: a tap reaches the visitor drawn in
    /// front, and one that wishes for a big cat would take it.
    /// </summary>
    private Vector2? PointOnlyAt(Customer visitor)
    {
        foreach (var offset in VisitorTapPoints)
        {
            var at = ScreenOf(visitor.Transform.Position + offset);
            if (OnScreen(at) && CustomerManager.CustomerManagerInstance?.FrontAt(at) == visitor)
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>The lowest notes price on offer in the shop, if anything is sold for notes.</summary>
    private long? CheapestNotesPrice()
    {
        long? cheapest = null;
        foreach (var entry in ShopManager.ShopManagerInstance?.AllShopUpgrades ?? [])
        {
            if (!entry.IsDestroyed && entry.ActiveSelf && entry.GetComponent<InstantiateShopUpgrade>() is { NotesPrice: > 0 and < long.MaxValue } prices
                && BuyButton(entry, ShopUpgradeTemplate.NotesButtonName) is { ActiveSelf: true })
            {
                cheapest = System.Math.Min(cheapest ?? long.MaxValue, prices.NotesPrice);
            }
        }

        return cheapest;
    }

    private static readonly int BetterBoxesTop = ShopCatalogue.Get(ShopCatalogue.BetterAnimalKey).Sheet!.MaxLevel;

    private static long NextPackagePrice() => CustomerSheets.PackagePriceTerms().For(Player.AmountChestPackages);

    /// <summary>
    /// The cheapest upgrade the bot can pay for: gold beyond the next box package when the stock is out, or notes.
    /// Diamonds, which come slowly, are kept for what boxes bring: better boxes and more special chests (beyond the
    /// diamonds an extra lion costs). A booster, which only lasts a while, is bought once the better boxes are at
    /// their top, and only for what the bot waits for: the gold booster when gold is short, the visitors' booster
    /// (two wishes at a time) when notes are.
    /// </summary>
    private (SceneObject Entry, string Button)? AffordableUpgrade(GameManager game)
    {
        // The shop button's hint knows whether anything at all is in reach.
        if (!game.UpgradeAvailable)
        {
            return null;
        }

        var data = game.GamePlayerData;
        var spareGold = data.Money - (data.RemainingBoxes == 0 ? NextPackagePrice() : 0);
        var spareDiamonds = data.Premium - DiamondsForAnExtraLion;
        (SceneObject Entry, string Button, decimal Share)? best = null;
        foreach (var entry in ShopManager.ShopManagerInstance?.AllShopUpgrades ?? [])
        {
            if (entry.IsDestroyed || !entry.ActiveSelf || entry.GetComponent<InstantiateShopUpgrade>() is not { Upgrade: not null } prices)
            {
                continue;
            }

            if (prices.Upgrade.Kind == ShopEntryKind.Booster)
            {
                if (data.UpgradeBetterAnimal >= BetterBoxesTop && (prices.Upgrade.Booster == ShopBooster.Gold ? WaitsForGold() : WaitsForNotes()))
                {
                    Consider(ShopUpgradeTemplate.DiamondsButtonName, prices.DiamondPrice, spareDiamonds);
                }

                continue;
            }

            Consider(ShopUpgradeTemplate.CoinsButtonName, prices.CoinPrice, spareGold);
            Consider(ShopUpgradeTemplate.NotesButtonName, prices.NotesPrice, data.Notes);
            if (prices.Upgrade!.UpgradeKey is ShopCatalogue.BetterAnimalKey or ShopCatalogue.SpecialChestKey)
            {
                Consider(ShopUpgradeTemplate.DiamondsButtonName, prices.DiamondPrice, spareDiamonds);
            }

            void Consider(string button, long price, decimal held)
            {
                // Compared by the share of what the bot holds, so gold, notes and diamonds weigh alike.
                if (price > 0 && price != long.MaxValue && held >= price && BuyButton(entry, button) is { ActiveSelf: true }
                    && (best == null || price / held < best.Value.Share))
                {
                    best = (entry, button, price / held);
                }
            }
        }

        return best is { } found ? (found.Entry, found.Button) : null;
    }

    private void BuyInShop(GameManager game)
    {
        if (AffordableUpgrade(game) is not { } upgrade || upgrade.Entry.FindDescendant(upgrade.Button)?.GetComponent<UiRect>() is not { } button)
        {
            Say("leaves the shop");
            Tap(PopupManager.PopupManagerInstance?.HomeButton);
            return;
        }

        var list = _shopList ??= _world.Find(ShopListName, includeInactive: true)?.GetComponent<UiRect>();
        if (list != null && !Inside(list, button))
        {
            // The wheel over the list brings the button into view, a notch a frame.
            var downwards = button.Rect.Center.Y < list.Rect.Center.Y;
            _gestures.Wheel(list.Rect.Center, downwards ? -1f : 1f);
            return;
        }

        Say($"buys {upgrade.Entry.Name} with {upgrade.Button}");
        _gestures.Tap(button.Rect.Center);
    }

    private static bool Inside(UiRect view, UiRect target) =>
        target.Rect.Center.Y > view.Rect.Y + target.Rect.Height && target.Rect.Center.Y < view.Rect.YMax - target.Rect.Height;

    /// <summary>A swipe across the lawn, at a height where neither end lies on a visitor (a quick swipe also counts as a tap where it ends).</summary>
    private void Swipe(float dx)
    {
        foreach (var height in SwipeHeights)
        {
            var start = new Vector2(_world.Screen.Width / 2f, _world.Screen.Height * height);
            var end = start + new Vector2(dx, 0f);
            if (NoVisitorAt(start) && NoVisitorAt(end))
            {
                _gestures.Drag(start, () => end, SwipeFrames);
                return;
            }
        }
    }

    /// <summary>
    /// No visitor stands at the point to hear a tap there: visitors hear every tap of the park first, and one that
    /// wishes for a cat the park has would take it, a big cat as well.
    /// </summary>
    private static bool NoVisitorAt(Vector2 point) => CustomerManager.CustomerManagerInstance?.FrontAt(point) == null;

    /// <summary>A buy button of a shop entry; the entries' buttons are made with them and only switched on and off.</summary>
    private SceneObject? BuyButton(SceneObject entry, string name)
    {
        if (!_buyButtons.TryGetValue((entry, name), out var button))
        {
            _buyButtons[(entry, name)] = button = entry.FindDescendant(name, includeInactive: true);
        }

        return button;
    }

    private static bool Offered(SceneObject holder, string buttonName) =>
        holder.FindDescendant(buttonName)?.GetComponent<Button>() is { IsInteractable: true };

    private bool TapIn(SceneObject holder, string buttonName)
    {
        if (holder.FindDescendant(buttonName)?.GetComponent<Button>() is not { IsInteractable: true } button || button.GetComponent<UiRect>() is not { } rect)
        {
            return false;
        }

        _gestures.Tap(rect.Rect.Center);
        return true;
    }

    private void Tap(Button? button)
    {
        if (button is { IsInteractable: true } && button.GetComponent<UiRect>() is { } rect)
        {
            _gestures.Tap(rect.Rect.Center);
        }
    }

    private void Say(string what)
    {
        if (_tellsMoves)
        {
            _world.Log.Info("Bot " + what);
        }
    }

    private bool OnScreen(Vector2 point) => point.X > 0f && point.Y > 0f && point.X < _world.Screen.Width && point.Y < _world.Screen.Height;

    private Vector2 ScreenOf(Vector3 world) => _world.MainCamera!.WorldToScreen(new Vector2(world.X, world.Y));
}

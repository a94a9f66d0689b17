using System.Globalization;
using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Demo;

/// <summary>
/// Plays a short game through the engine's input, as a player would with the mouse: it presses the title's play
/// button, hurries boxes along with the buy-boxes button, taps the boxes open and drags kittens onto equal ones. When
/// it has opened its boxes and seen its merges it lets the park be for a moment, says where the kittens are and asks
/// the game to end. Told to sell, it makes a level-2 kitten, which brings the visitors, keeps a few small kittens,
/// waits for a visitor's wish, taps that visitor and ends once the visitor has paid. Told to go to the shop, it opens
/// and merges on until the kittens have earned the gold the tutorial waits for, follows the paw into the shop and ends
/// there.
/// </summary>
public sealed class DemoPlay
{
    public const int BoxesToOpen = 6;
    public const int MergesToMake = 3;
    public const int BoxesToOpenForASale = 9;
    public const int MergesToMakeForASale = 4;

    private const string PlayButtonName = "PlayButton";
    private const int FramesBetweenActions = 8;
    private const int FramesToLookAtTheEnd = 45;
    private const int FramesToLookAfterASale = 6;
    private const int FramesToLookAtAWish = 3;

    private static readonly Vector3 BodyAboveFeet = new(0f, 0.35f, 0f);
    private static readonly Vector3 VisitorBody = new(0f, 0.6f, 0f);
    private const float VisitorMarginOnScreen = 90f;

    private const int FramesToLookAtTheShop = 15;

    private readonly World _world;
    private readonly DemoGoal _goal;
    private readonly int _boxesToOpen;
    private readonly int _mergesToMake;
    private Customer? _buyer;

    private readonly PointerGestures _gestures = new();
    private int _restFrames;
    private int? _framesToTheEnd;

    public DemoPlay(World world, DemoGoal goal = DemoGoal.Park)
    {
        _world = world;
        _goal = goal;
        (_boxesToOpen, _mergesToMake) = goal switch
        {
            DemoGoal.Sale or DemoGoal.Wish => (BoxesToOpenForASale, MergesToMakeForASale),
            // On the way to the shop every box is opened and every pair merged, for the gold.
            DemoGoal.Shop => (int.MaxValue, int.MaxValue),
            _ => (BoxesToOpen, MergesToMake),
        };
    }

    /// <summary>Writes the scripted pointer into the input of the coming frame, planning the next action when idle.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        if (!_gestures.Busy)
        {
            Plan();
        }

        _gestures.Feed(snapshot);
    }

    private void Plan()
    {
        if (_framesToTheEnd is { } left)
        {
            _framesToTheEnd = left - 1;
            if (left == 0)
            {
                End();
            }

            return;
        }

        if (_restFrames > 0)
        {
            _restFrames--;
            return;
        }

        _restFrames = FramesBetweenActions;

        if (GameManager.GameManagerInstance is not { } game)
        {
            PressPlay();
            return;
        }

        // A chest among the boxes opens its dialog and holds the park: the scripted game takes the cat inside.
        if (ChestDialogTakeButton() is { } take)
        {
            Tap(take.Rect.Center);
            return;
        }

        // The park waits while a dialog holds it, a box opens or another screen is open.
        if (ModuleManager.GetModule<IInputModule>()?.CurrentInputMode is not ReserveOverviewInputMode { IsPaused: false }
            || _world.FindComponent<BoxAnimationHandler>() != null)
        {
            return;
        }

        var opened = game.GamePlayerData.Achievements.GetValueOrDefault(StatisticManager.BoxesKey);
        var merges = opened - CatFactory.Instance!.Cats.Count;
        if (_goal == DemoGoal.Shop && game.GamePlayerData.TutorialStep == TutorialSteps.GoToShop && ShopButtonTheHandPointsAt() is { } shop)
        {
            Tap(shop.Rect.Center);
            _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: {game.GamePlayerData.Money:0} gold earned, following the paw into the shop"));
            _framesToTheEnd = FramesToLookAtTheShop;
        }
        else if (merges < _mergesToMake && EqualKittens() is { } pair)
        {
            Drag(pair.Dropped, pair.Target);
        }
        else if (opened < _boxesToOpen && ReachableBox() is { } box)
        {
            Tap(box);
            _world.Log.Info($"Demo: opening box {opened + 1}");
        }
        else if (opened < _boxesToOpen && game.BuyBoxes?.FindDescendant(BuyBoxes.ButtonName)?.GetComponent<UiRect>() is { } hurry)
        {
            Tap(hurry.Rect.Center);
        }
        else if (_goal is DemoGoal.Sale or DemoGoal.Wish && opened >= _boxesToOpen && merges >= _mergesToMake)
        {
            SellToAVisitor(game);
        }
        else if (opened >= _boxesToOpen && merges >= _mergesToMake)
        {
            _world.Log.Info("Demo: done, looking at the park");
            _framesToTheEnd = FramesToLookAtTheEnd;
        }
    }

    /// <summary>Taps the first wishing visitor that no button covers, then waits for its notes and ends; told only to
    /// find a wish, it leaves that visitor wishing and ends a moment later.</summary>
    private void SellToAVisitor(GameManager game)
    {
        if (_buyer != null)
        {
            if (game.GamePlayerData.Notes > 0m)
            {
                _framesToTheEnd = FramesToLookAfterASale;
            }

            return;
        }

        var ui = _world.GetSystem<UiSystem>();
        var wishing = CustomerManager.CustomerManagerInstance?.Customers.FirstOrDefault(customer =>
            customer.HasWish && customer.StartRaycast && WellInsideTheScreen(ScreenOf(customer.Transform.Position + VisitorBody))
            && ui?.Raycast(ScreenOf(customer.Transform.Position + VisitorBody)) == null);
        if (wishing?.WishBubble is { } bubble)
        {
            var wish = wishing.WishData!;
            var at = ScreenOf(bubble.Transform.Position);
            _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: a visitor wishes for a level-{wish.Level} kitten, its bubble at {at.X:0},{at.Y:0}"));
            _buyer = wishing;
            if (_goal == DemoGoal.Wish)
            {
                _framesToTheEnd = FramesToLookAtAWish;
                return;
            }

            Tap(ScreenOf(wishing.Transform.Position + VisitorBody));
        }
    }

    /// <summary>Whether a visitor there stays in the picture while it is served and walks on: one that wishes near an
    /// edge may have walked out of the window by the last frame.</summary>
    private bool WellInsideTheScreen(Vector2 point) =>
        point.X >= VisitorMarginOnScreen && point.X <= _world.Screen.Width - VisitorMarginOnScreen
        && point.Y >= VisitorMarginOnScreen && point.Y <= _world.Screen.Height - VisitorMarginOnScreen;

    /// <summary>The open special chest's button that takes the cat, once it can be pressed.</summary>
    private UiRect? ChestDialogTakeButton() =>
        _world.FindComponent<SpecialChest>() is { } chest
        && chest.SceneObject.FindDescendant(SpecialChest.TakeButtonName)?.GetComponent<Button>() is { IsActiveAndEnabled: true, IsInteractable: true } take
            ? take.GetComponent<UiRect>()
            : null;

    /// <summary>The shop button while the tutorial's paw points at it.</summary>
    private static UiRect? ShopButtonTheHandPointsAt() =>
        TutorialManager.TutorialManagerInstance?.CurrentHand is { IsDestroyed: false } hand
        && hand.Transform.Parent?.SceneObject is { Name: TutorialManager.ShopButtonName } button
            ? button.GetComponent<UiRect>()
            : null;

    private void PressPlay()
    {
        var play = _world.FindAllComponents<Button>().FirstOrDefault(button => button.Name == PlayButtonName && button.IsInteractable);
        if (play?.GetComponent<UiRect>() is { } rect)
        {
            Tap(rect.Rect.Center);
            _world.Log.Info("Demo: pressed play");
        }
    }

    /// <summary>Says where each kitten and the paying visitor are on the screen (origin bottom left), so that a picture of this
    /// frame can be checked, and ends the game.</summary>
    private void End()
    {
        // Said in the last frame, not at the payment: the visitor walks on meanwhile, farther on a slow machine.
        if (_goal == DemoGoal.Wish && _buyer?.WishBubble is { } bubble)
        {
            var at = ScreenOf(bubble.Transform.Position);
            var body = ScreenOf(_buyer.Transform.Position + VisitorBody);
            _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: a visitor still wishes, its bubble at {at.X:0},{at.Y:0}, its body at {body.X:0},{body.Y:0}"));
        }
        else if (_buyer != null && GameManager.Running is { } game)
        {
            var at = ScreenOf(_buyer.Transform.Position + VisitorBody);
            _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: a visitor paid {game.GamePlayerData.Notes} notes and walks out at {at.X:0},{at.Y:0}"));
        }

        foreach (var kitten in CatFactory.Instance!.Cats)
        {
            var body = ScreenOf(kitten.Transform.Position + BodyAboveFeet);
            _world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo: a level-{kitten.Data.Level} kitten at {body.X:0},{body.Y:0}"));
        }

        _world.Application.Quit();
    }

    /// <summary>Two house cats of one level that may be picked up, the first to be dropped on the second.</summary>
    private static (Cat Dropped, Cat Target)? EqualKittens()
    {
        var kittens = CatFactory.Instance!.Cats.Where(cat => !cat.IsDestroyed && cat.IsActiveAndEnabled && cat.DragHandle?.AllowDragging == true);
        var pair = kittens.GroupBy(cat => cat.Data.Level).FirstOrDefault(level => level.Count() >= 2)?.Take(2).ToList();
        return pair == null ? null : (pair[0], pair[1]);
    }

    /// <summary>Where to tap a plain box lying on the field that no button covers.</summary>
    private Vector2? ReachableBox()
    {
        var ui = _world.GetSystem<UiSystem>();
        var lying = GenerateBoxes.InstanceBoxes?.Boxes.Where(box =>
            !box.IsDestroyed && box.ActiveInHierarchy && box.CompareTag(GenerateBoxes.BoxTag) && box.GetComponent<BoxMoving>() is { Enabled: false });
        return lying?.Select(box => ScreenOf(box.Transform.Position + BodyAboveFeet))
            .Where(point => ui?.Raycast(point) == null)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    private void Tap(Vector2 screen) => _gestures.Tap(screen);

    /// <summary>Picks a kitten up, carries it onto the other one wherever that one hops meanwhile, and lets go there.</summary>
    private void Drag(Cat dropped, Cat target)
    {
        var from = ScreenOf(dropped.Transform.Position + BodyAboveFeet);
        _world.Log.Info($"Demo: dragging a level-{dropped.Data.Level} kitten onto an equal one");
        _gestures.Drag(from, () => TargetOnScreen(target));
    }

    private Vector2 TargetOnScreen(Cat target) => target.IsDestroyed ? _gestures.Pointer : ScreenOf(target.Transform.Position + BodyAboveFeet);

    private Vector2 ScreenOf(Vector3 world) => _world.MainCamera!.WorldToScreen(new Vector2(world.X, world.Y));
}

using System.Numerics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Tutorial;

/// <summary>
/// A new player in a real park, playing by the game's state rather than by fixed frames or places: cats are found
/// wherever they walked to, waits have a generous limit and a stall names the step it happened at. So the walk holds
/// whatever the shared random draws bring (boxes, beds, visitors, walking points).
/// </summary>
public sealed class NewPlayer : IDisposable
{
    private const int FramesPerSecond = 30;

    public NewPlayer(int seed = 7, string? savegame = null)
    {
        Park = new ParkScene(seed: seed, savegame: savegame, tutorial: true);
    }

    public ParkScene Park { get; }

    public TutorialManager Tutorial => TutorialManager.TutorialManagerInstance!;

    public PlayerData Data => Park.Data;

    /// <summary>The hint panel on screen, or none.</summary>
    public SceneObject? Hint => Tutorial.TutorialScreen is { IsDestroyed: false } panel ? panel : null;

    /// <summary>The translation key whose text the hint on screen shows.</summary>
    public string? HintKey
    {
        get
        {
            var text = Hint?.GetComponent<InstantiateTutorialSteps>()!.TextTutorial!.Value;
            return Enumerable.Range(0, 8).Select(step => "tutorial_step_" + step)
                .FirstOrDefault(key => Mallow.Modules.Translation.TranslationHelper.GetTranslation(key) == text);
        }
    }

    public IEnumerable<string> UsableButtons => Buttons.Where(button => button.Interactable).Select(button => button.Name).Distinct().Order();

    public IEnumerable<string> AllButtons => Buttons.Select(button => button.Name).Distinct().Order();

    private IEnumerable<Button> Buttons => Tutorial.LockScope.SelectMany(root => root.GetComponentsInChildren<Button>(includeInactive: true));

    /// <summary>Runs until the condition holds; a stall fails the test with the step's name.</summary>
    public void Until(string step, Func<bool> condition, float seconds = 30f) =>
        Assert.True(Park.Host.RunUntil(condition, (int)(seconds * FramesPerSecond)), $"The walk stalled at: {step}");

    /// <summary>Waits for a lying box and taps it open; the kitten that came out.</summary>
    public Cat OpenNextBox(string step)
    {
        Until(step + " (a box to lie still)", () => Park.LyingBoxes().Any());
        var box = Park.LyingBoxes().First();
        var before = Park.HouseCats.ToList();
        Park.Host.Click(Park.ScreenOf(box));
        Until(step + " (the box to open)", () => box.IsDestroyed, 2f);
        return Park.HouseCats.Except(before).Single();
    }

    /// <summary>Two equal house cats of the first reserve, wherever they are; the second made when asked and missing.</summary>
    public (Cat Dropped, Cat Target) EqualCats(int level, bool makeTheSecond = false)
    {
        var equal = Park.HouseCats.Where(cat => !cat.SceneObject.IsDestroyed && !cat.IsBigCat && cat.Level == level).Take(2).ToList();
        if (makeTheSecond && equal.Count == 1)
        {
            equal.Add(Park.Make(CatFactory.CatTypes.Cat, level, Vector2.Zero));
        }

        Assert.True(equal.Count == 2, $"No two house cats of level {level} to merge");
        return (equal[0], equal[1]);
    }

    /// <summary>Runs until the visitors have come and one of them shows a wish the park can serve.</summary>
    public Customer WaitForFirstWish()
    {
        Customer? Wishing() => CustomerManager.CustomerManagerInstance?.Customers.FirstOrDefault(customer => customer.HasWish && customer.StartRaycast);
        Until("a visitor's wish", () => Wishing() != null, 120f);
        return Wishing()!;
    }

    /// <summary>
    /// Sells the visitor its wish by a tap, once the celebrations that hide the visitors are over; the wished cat is
    /// given first when the park lacks it.
    /// </summary>
    public void Sell(Customer visitor)
    {
        Until("the rave to end", () => Park.Raves == 0, 10f);
        var wish = visitor.WishData!;
        if (!CatFactory.AllCats().Any(cat => cat.Data.Type == wish.Type && cat.Data.Level == wish.Level))
        {
            Park.Make(wish.Type, wish.Level, Vector2.Zero);
        }

        var notes = Data.Notes;
        Park.TapVisitor(visitor);
        Until("the sale", () => Data.Notes > notes, 2f);
    }

    /// <summary>
    /// Stops both cats on free spots of the lawn, where no box, visitor or other cat could take the press, and drags
    /// the one onto the other.
    /// </summary>
    public void Merge(Cat dropped, Cat target)
    {
        RestOnFreeSpot(dropped);
        RestOnFreeSpot(target);
        Park.Host.Step();
        Park.DragOnto(dropped, target);
        Park.Host.RunSeconds(0.5f);
    }

    /// <summary>Swipes left to the next reserve and waits until the strip has come to rest there.</summary>
    public void SwipeOn(string step)
    {
        var next = Park.Reserves.CurrentReserveIndex + 1;
        Swipe(-300f);
        var last = float.NaN;
        Until(step, () =>
        {
            var (before, now) = (last, Park.StripX);
            last = now;
            return Park.Reserves.CurrentReserveIndex == next && before == now;
        }, 3f);
    }

    /// <summary>A swipe by <paramref name="dx"/> pixels that starts on a free spot of the lawn in the middle of the screen.</summary>
    private void Swipe(float dx)
    {
        var (width, height) = (Park.World.Screen.Width, Park.World.Screen.Height);
        var middle = from column in Enumerable.Range(0, 9)
                     from row in Enumerable.Range(0, 9)
                     select new Vector2(width * (0.3f + (0.4f * column / 8f)), height * (0.35f + (0.3f * row / 8f)));
        var start = FreestOf(middle.Select(ScreenToWorld), except: null)
                    ?? throw new InvalidOperationException("No spot of the lawn is free to swipe from");
        var from = Park.Host.WorldToScreen(start);
        Park.Host.Drag(from, from + new Vector2(dx, 0f), frames: 4);
    }

    public void Click(string buttonName) => Park.Click(Park.Button(buttonName));

    /// <summary>Clicks a button of a dialog once the dialog has come to rest on the screen, as a player would.</summary>
    public void Click(string buttonName, SceneObject? dialog)
    {
        var button = dialog?.FindDescendant(buttonName)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{buttonName}' on the dialog");
        var rect = button.GetComponent<UiRect>()!;
        var last = new PawTrails.Engine.Math.Rect(float.NaN, float.NaN, 0f, 0f);
        Until($"the button '{buttonName}' to come to rest", () =>
        {
            var (before, now) = (last, rect.Rect);
            last = now;
            return button.Interactable && before == now;
        }, 3f);
        Park.Click(button);
    }

    public void Dispose() => Park.Dispose();

    private void RestOnFreeSpot(Cat cat)
    {
        cat.AllowWalking = false;
        var area = cat.CatArea ?? throw new InvalidOperationException("The cat has no walking area");
        var parent = cat.Transform.Parent!;
        var half = area.Size / 2f * 0.85f;
        var spots = from column in Enumerable.Range(0, 9)
                    from row in Enumerable.Range(0, 9)
                    select parent.TransformPoint(area.Offset - half + (half * 2f * new Vector2(column, row) / 8f));
        var spot = FreestOf(spots, except: cat) ?? throw new InvalidOperationException("No spot of the cat's area is free of the screen's controls");
        cat.Transform.LocalPosition = new Vector3(parent.InverseTransformPoint(spot), 0f);
    }

    /// <summary>
    /// Of the world points that lie in the open (no button or dialog over them, or over a cat standing there), the one
    /// farthest from every cat, box and visitor but <paramref name="except"/>.
    /// </summary>
    private Vector2? FreestOf(IEnumerable<Vector2> candidates, Cat? except)
    {
        var taken = CatFactory.AllCats().Where(cat => cat != except && !cat.SceneObject.IsDestroyed).Select(cat => cat.SceneObject)
            .Concat(Park.Boxes.Boxes.Where(box => !box.IsDestroyed && box.ActiveSelf))
            .Concat((CustomerManager.CustomerManagerInstance?.Customers ?? []).Select(visitor => visitor.SceneObject))
            .Select(each => new Vector2(each.Transform.Position.X, each.Transform.Position.Y))
            .ToList();
        return candidates.Where(InTheOpen)
            .Select(spot => (Spot: (Vector2?)spot, Distance: taken.Count == 0 ? float.MaxValue : taken.Min(place => Vector2.Distance(place, spot))))
            .MaxBy(each => each.Distance).Spot;
    }

    /// <summary>A press there, or on a cat standing there, reaches the park and not the screen's controls.</summary>
    private bool InTheOpen(Vector2 world)
    {
        var ui = Park.World.GetSystem<UiSystem>()!;
        return new[] { world, world + new Vector2(0f, 0.6f) }.Select(Park.Host.WorldToScreen).All(screen =>
            screen.X > 0f && screen.Y > 0f && screen.X < Park.World.Screen.Width && screen.Y < Park.World.Screen.Height && ui.Raycast(screen) == null);
    }

    private Vector2 ScreenToWorld(Vector2 screen) => Park.World.MainCamera!.ScreenToWorld(screen);
}

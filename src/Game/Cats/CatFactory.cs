using System.Numerics;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;

/// <summary>
/// The factory of one species: owns its cat templates, creates its cats and handles their merges. The cats
/// themselves and their savegame records are kept by the <see cref="CatRoster"/>, which this factory goes through for
/// every cat it adds or takes away. This base class makes the house cats; each big-cat species has its own factory
/// class deriving from it, which differs only in the species it answers for.
/// </summary>
public partial class CatFactory : Component
{
    private IInputModule? _inputModule;
    private bool _mergingCatsWasSuccessful;

    /// <summary>The house cats' factory.</summary>
    public static CatFactory? Instance => CatRoster.Instance?.Factory(CatTypes.Cat);

    /// <summary>The park's population this factory belongs to; set when the roster takes the factory in.</summary>
    public CatRoster? Roster { get; set; }

    /// <summary>Class name to species name for the two classes whose names differ from their species.</summary>
    public readonly Dictionary<string, string> CatTypesParser = new();

    /// <summary>One template per level of this species.</summary>
    public List<CatTemplate> CatTemplates = new();

    /// <summary>Shown where a merged cat appears.</summary>
    public Template? PuffTemplate;

    /// <summary>The bottom half of the cage a new big cat arrives in.</summary>
    public Template? CageBottomTemplate;

    public Template? CageTopTemplate;

    /// <summary>Shown where an action is refused.</summary>
    public Template? StopSignTemplate;

    /// <summary>Parent of this species' cats; where it stands is the species' reserve area.</summary>
    public Transform? CatsParent;

    public virtual CatTypes Species => CatTypes.Cat;

    /// <summary>This factory's living cats.</summary>
    public IReadOnlyList<Cat> Cats => OwnRoster.Of(Species);

    /// <summary>How far a point lies from the nearest end another of <see cref="Cats"/> is heading to.</summary>
    public float RoomAt(Vector2 point, Cat asking) => OwnRoster.RoomAt(Species, point, asking);

    /// <summary>Whether the last random big cat came about or was refused for a full area.</summary>
    public bool MergingCatsWasSuccessful => _mergingCatsWasSuccessful;

    /// <summary>The factory of a species; null for a value that is no species.</summary>
    public static CatFactory? GetFactory(CatTypes catType) => CatRoster.Instance?.Factory(catType);

    /// <summary>Every living cat of all fifteen factories, house cats first.</summary>
    public static IEnumerable<Cat> AllCats() => CatRoster.Instance?.All ?? [];

    protected override void OnCreate()
    {
        CatTypesParser[nameof(BlackPanther)] = nameof(CatTypes.Panther);
        CatTypesParser[nameof(TigerSnowleo)] = nameof(CatTypes.TigerSnowleopard);
    }

    protected override void OnStart() => _inputModule = ModuleManager.GetModule<IInputModule>();

    // Cats may be made before this factory's first frame (the savegame's cats are).
    private IInputModule? InputModule => _inputModule ??= ModuleManager.GetModule<IInputModule>();

    private CatRoster OwnRoster => Roster ?? throw new InvalidOperationException($"The {Species} factory belongs to no cat roster");
}

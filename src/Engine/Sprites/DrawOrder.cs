using System.Runtime.InteropServices;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Sprites;

/// <summary>
/// Puts the world's active, enabled renderers in drawing order: by sorting layer (its rank in
/// <see cref="World.SortingLayers"/>), then sorting order, then farther (higher z) first, then scene order. A sorting
/// group takes the place of all its renderers as one unit, sorted by the group's own layer, order and z; inside the
/// group its members sort the same way. The objects that hold a renderer or sorting group are kept in scene order
/// between builds and gathered again only when the scene's shape changed, so a build visits them alone and not every
/// object of the scene; whether each is on is asked afresh every build. The buffers are kept too, so that a frame
/// allocates nothing.
/// </summary>
internal sealed class DrawOrder
{
    private readonly World _world;
    private readonly List<Level> _levels = new();
    private readonly List<Renderer> _ordered = new();
    private readonly List<Holder> _holders = new();
    private readonly List<SortingGroup> _groups = new();
    private readonly List<Renderer> _renderers = new();
    private int[] _memberLevels = new int[16];
    private long _holdersFor = -1;
    private int _levelsInUse;
    private uint _sequence;
    private string? _lastLayer;
    private int _lastRank;

    public DrawOrder(World world)
    {
        _world = world;
    }

    /// <summary>Every renderer to draw, first drawn first; valid until the next build.</summary>
    public IReadOnlyList<Renderer> Build()
    {
        if (_holdersFor != _world.HierarchyVersion)
        {
            GatherHolders();
        }

        for (var index = 0; index < _levelsInUse; index++)
        {
            _levels[index].Count = 0;
        }

        _levelsInUse = 0;
        _sequence = 0;
        _lastLayer = null;
        _ordered.Clear();
        var top = OpenLevel();
        for (var index = 0; index < _holders.Count; index++)
        {
            var holder = _holders[index];
            var sceneObject = holder.SceneObject;
            // A switched-off or destroyed object's branch is all off or destroyed, so no holder below it gets here.
            if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var level = holder.Enclosing < 0 ? top : _memberLevels[holder.Enclosing];
            _memberLevels[index] = AddParts(holder, level);
        }

        Emit(top);
        return _ordered;
    }

    internal static bool IsShown(Component component) => component.Enabled && component.IsCreated && !component.IsDestroyed;

    /// <summary>
    /// The whole sorting rule in one number, so that sorting compares plain integers: layer rank, order, z turned so
    /// that farther sorts first, and the place in the scene, which also makes every key different.
    /// </summary>
    internal static UInt128 SortKey(int rank, int order, float z, uint sequence)
    {
        var bits = BitConverter.SingleToUInt32Bits(z + 0f);
        var nearerLater = (bits & 0x8000_0000u) != 0 ? bits : ~bits & 0x7FFF_FFFFu;
        var high = ((ulong)(uint)rank << 32) | (uint)(order ^ int.MinValue);
        var low = ((ulong)nearerLater << 32) | sequence;
        return new UInt128(high, low);
    }

    /// <summary>Adds an object's sorting group and renderers; returns the level its renderers and branch sort in.</summary>
    private int AddParts(in Holder holder, int level)
    {
        var memberLevel = level;
        var groups = CollectionsMarshal.AsSpan(_groups).Slice(holder.FirstGroup, holder.GroupCount);
        foreach (var group in groups)
        {
            if (IsShown(group))
            {
                memberLevel = OpenLevel();
                Add(level, group.SortingLayer, group.SortingOrder, holder.SceneObject, new Member(null, group, memberLevel));
                break;
            }
        }

        var renderers = CollectionsMarshal.AsSpan(_renderers).Slice(holder.FirstRenderer, holder.RendererCount);
        foreach (var renderer in renderers)
        {
            if (IsShown(renderer))
            {
                Add(memberLevel, renderer.SortingLayer, renderer.SortingOrder, holder.SceneObject, new Member(renderer, null, -1));
            }
        }

        return memberLevel;
    }

    /// <summary>Every object holding a renderer or sorting group, on or off, depth first in scene order.</summary>
    private void GatherHolders()
    {
        _holders.Clear();
        _groups.Clear();
        _renderers.Clear();
        var roots = _world.Roots;
        for (var index = 0; index < roots.Count; index++)
        {
            Gather(roots[index], -1);
        }

        if (_memberLevels.Length < _holders.Count)
        {
            _memberLevels = new int[System.Math.Max(_holders.Count, _memberLevels.Length * 2)];
        }

        _holdersFor = _world.HierarchyVersion;
    }

    private void Gather(SceneObject sceneObject, int enclosing)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        // The components are kept too: adding or removing one changes the hierarchy's version, so they stay true.
        var (firstGroup, firstRenderer) = (_groups.Count, _renderers.Count);
        var components = sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is SortingGroup group)
            {
                _groups.Add(group);
            }
            else if (components[index] is Renderer renderer)
            {
                _renderers.Add(renderer);
            }
        }

        var (groupCount, rendererCount) = (_groups.Count - firstGroup, _renderers.Count - firstRenderer);
        if (groupCount > 0 || rendererCount > 0)
        {
            _holders.Add(new Holder(sceneObject, enclosing, firstGroup, groupCount, firstRenderer, rendererCount));
            enclosing = groupCount > 0 ? _holders.Count - 1 : enclosing;
        }

        var children = sceneObject.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            Gather(children[index].SceneObject, enclosing);
        }
    }

    private void Add(int level, string layer, int order, SceneObject sceneObject, Member member)
    {
        // Nearly every renderer names the same layer string, so remember the last look-up.
        if (!ReferenceEquals(layer, _lastLayer))
        {
            _lastLayer = layer;
            _lastRank = _world.SortingLayers.RankOf(layer);
        }

        _levels[level].Add(SortKey(_lastRank, order, sceneObject.Transform.Position.Z, _sequence++), member);
    }

    private int OpenLevel()
    {
        if (_levelsInUse == _levels.Count)
        {
            _levels.Add(new Level());
        }

        return _levelsInUse++;
    }

    private void Emit(int level)
    {
        var entries = _levels[level];
        Array.Sort(entries.Keys, entries.Members, 0, entries.Count);
        for (var index = 0; index < entries.Count; index++)
        {
            var member = entries.Members[index];
            if (member.Renderer != null)
            {
                _ordered.Add(member.Renderer);
                continue;
            }

            var before = _ordered.Count;
            Emit(member.Level);
            member.Group!.LastDrawnIndex = _ordered.Count > before ? _ordered.Count - 1 : -1;
        }
    }

    /// <summary>
    /// An object holding a renderer or sorting group, the nearest holder of a sorting group above it (-1: none), and
    /// where its groups and renderers lie in the kept lists, each in component order.
    /// </summary>
    private readonly record struct Holder(SceneObject SceneObject, int Enclosing, int FirstGroup, int GroupCount, int FirstRenderer, int RendererCount);

    /// <summary>A renderer, or a sorting group whose members wait in their own level.</summary>
    private readonly record struct Member(Renderer? Renderer, SortingGroup? Group, int Level);

    /// <summary>The members sorted together: the top of the scene, or one sorting group.</summary>
    private sealed class Level
    {
        public UInt128[] Keys { get; private set; } = new UInt128[16];

        public Member[] Members { get; private set; } = new Member[16];

        public int Count { get; set; }

        public void Add(UInt128 key, Member member)
        {
            if (Count == Keys.Length)
            {
                var keys = Keys;
                var members = Members;
                Array.Resize(ref keys, Count * 2);
                Array.Resize(ref members, Count * 2);
                Keys = keys;
                Members = members;
            }

            Keys[Count] = key;
            Members[Count] = member;
            Count++;
        }
    }
}

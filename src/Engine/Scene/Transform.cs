using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.Scene;

/// <summary>
/// Where a scene object is: local position, rotation about z (degrees, counter-clockwise) and scale, relative to its
/// parent; children in sibling order. The world form is cached and rebuilt when this or a parent changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    // Every child has been marked since it was last worked out (and so has all below it, see MarkDirty).
    private bool _childrenMarked;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Raised after this transform or one of its parents moved, turned or scaled.</summary>
    internal long Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Setting what is there already moves nothing; marking it would make everything below it be worked out again.
            if (SameBits(value, _localPosition))
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about the view axis in degrees; positive turns counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(_localRotation))
            {
                return;
            }

            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(value, _localScale))
            {
                return;
            }

            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local space to world space (x and y); z is carried separately in <see cref="Position"/>.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.Identity;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_worldMatrix.Translation, _worldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            var local = Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldToLocal);
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the chain's scales (ignores rotation between levels).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? SceneObject.World.RootIndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            SceneObject.World.MoveRoot(SceneObject, index);
            return;
        }

        SceneObject.World.HierarchyChanged();
        Parent._children.Remove(this);
        Parent._children.Insert(System.Math.Clamp(index, 0, Parent._children.Count), this);
        SceneObject.World.UiStaleness.ChangedAt(Parent.SceneObject);
        SceneObject.World.UiStaleness.CanvasesMoved();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform under a new parent (or to the root with null).</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false) => SetParent(parent, keepWorldPosition, isNew: false);

    /// <summary>An object just made holds no canvas yet, so placing it cannot change the list of canvases.</summary>
    internal void SetParent(Transform? parent, bool keepWorldPosition, bool isNew)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var walk = parent; walk != null; walk = walk.Parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var wasActive = SceneObject.ActiveInHierarchy;
        var ui = SceneObject.World.UiStaleness;
        ui.ChangedAt(SceneObject);
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            SceneObject.World.RemoveRoot(SceneObject);
        }

        Parent = parent;
        SceneObject.World.HierarchyChanged();
        if (parent != null)
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            SceneObject.World.AddRoot(SceneObject);
        }

        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
        ui.ChangedAt(SceneObject);
        if (!isNew)
        {
            ui.CanvasesMoved();
        }

        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        SceneObject.World.Lifecycle.OnHierarchyActivityMaybeChanged(SceneObject, wasActive);
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Leaves a parent whose tree is being destroyed.</summary>
    internal void DetachFromDestroyedParent()
    {
        if (Parent != null)
        {
            SceneObject.World.UiStaleness.ChangedAt(Parent.SceneObject);
            SceneObject.World.HierarchyChanged();
            Parent._children.Remove(this);
        }

        Parent = null;
        SceneObject.RefreshActiveInHierarchy();
    }

    // Bit for bit, so that a change of sign of a zero or one NaN for another still counts as a change.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private void MarkDirty()
    {
        // Below a transform that is still to be worked out everything is too (a child works its parent out first),
        // and its version has not been seen since it changed.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        Version++;
        // A transform worked out again while its children were not (a parent read for its height every hop, its
        // parts never asked) need not visit them each time: they are all still marked.
        if (_childrenMarked)
        {
            return;
        }

        foreach (var child in _children)
        {
            child.MarkDirty();
        }

        _childrenMarked = true;
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * Angles.DegToRad)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent == null)
        {
            _worldMatrix = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _worldMatrix = local * Parent.LocalToWorld;
            _worldZ = Parent.Position.Z + _localPosition.Z;
        }

        _dirty = false;
        Parent?._childrenMarked = false;
    }
}

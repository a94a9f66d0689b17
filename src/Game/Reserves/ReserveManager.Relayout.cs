using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;

/// <summary>
/// Laying the strip out again when the window turns from tall to wide or back: new fields and overlays, the reserves
/// placed at the new distance, the reserve on screen kept on screen, and the cats, boxes and visitors' area fitted
/// to the new field.
/// </summary>
public partial class ReserveManager
{
    private void OnScreenResized()
    {
        var layout = ReserveLayout.ForAspect(World.Screen.AspectRatio);
        if (layout == _layout || _fields.Count == 0)
        {
            return;
        }

        var before = _layout;
        _screenAspect = World.Screen.AspectRatio;
        _layout = layout;
        RebuildFields();
        RebuildOverlays();
        // Along the strip, which may stand anywhere now (at the start it stands at the origin, where both are the same).
        for (var index = 1; index < Reserves.Count; index++)
        {
            Reserves[index].Transform.LocalPosition = Reserves[index - 1].Transform.LocalPosition + new Vector3(_layout.PlacementDistance, 0f, 0f);
        }

        // The strip stands where it stood in reserves, so the reserve on screen (or half-way in a slide) stays there.
        var strip = Transform.Position;
        Transform.Position = strip with { X = strip.X * _layout.SlideShift / before.SlideShift };
        FitToField(_layout.CatArea.X / before.CatArea.X);
    }

    private void RebuildFields()
    {
        var template = _layout.IsTall ? FieldSmallPrefab! : FieldBigPrefab!;
        CatFieldSmall = null;
        CatFieldBig = null;
        for (var index = 0; index < _fields.Count; index++)
        {
            var old = _fields[index];
            var field = World.Instantiate(template, BackgroundParents[index].Transform);
            field.Transform.SetAsFirstSibling();
            field.SetActive(old.ActiveSelf);
            World.Destroy(old);
            _fields[index] = field;
            ShowGround(field, index);
            if (_layout.IsTall)
            {
                CatFieldSmall = field;
            }
            else
            {
                CatFieldBig = field;
            }
        }

        FitBoxSpawnArea();
    }

    /// <summary>Each locked reserve keeps its overlay, in the same order, drawn for the new field.</summary>
    private void RebuildOverlays()
    {
        var template = _layout.IsTall ? LockedFieldSmallPrefab! : LockedFieldBigPrefab!;
        for (var index = 0; index < QuestGround.Count; index++)
        {
            var old = QuestGround[index];
            var overlay = World.Instantiate(template, old.Transform.Parent, new Vector3(0f, _layout.OverlayHeight, 0f));
            overlay.SetActive(old.ActiveSelf);
            World.Destroy(old);
            QuestGround[index] = overlay;
        }
    }

    /// <summary>Cats walk in the new field and keep their places across it; boxes and the visitors' area follow.</summary>
    private void FitToField(float widthFactor)
    {
        var area = (CatFieldSmall ?? CatFieldBig)!.GetComponent<BoxCollider2D>();
        foreach (var cat in CatFactory.AllCats())
        {
            cat.FollowField(area, widthFactor);
        }

        GenerateBoxes.InstanceBoxes?.FollowField(widthFactor);
        CustomerManager.CustomerManagerInstance?.FitSpawningArea();
    }
}

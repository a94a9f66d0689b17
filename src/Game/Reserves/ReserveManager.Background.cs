using System.Numerics;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Sprites;

/// <summary>Building the reserves' fields, locked overlays and flower beds in the layout the screen asks for.</summary>
public partial class ReserveManager
{
    /// <summary>The tall field template's name, by which its copies are known.</summary>
    public const string TallFieldName = "catsAreaMobileSmallest";

    /// <summary>The ground picture of a reserve's field, followed by the reserve's index.</summary>
    public const string FieldSpritePrefix = "Park/sp_field_";

    /// <summary>The child of a field that shows its ground picture.</summary>
    public const string GroundPictureName = "GroundPicture";

    /// <summary>On tall screens boxes appear in a smaller area of the main field.</summary>
    private static readonly Vector2 TallBoxSpawnArea = new(3.8f, 4.78f);

    /// <summary>Shows or hides the fields, overlays and flower beds; the cats in the reserves live on either way.</summary>
    public void ShowBackgrounds(bool shown)
    {
        foreach (var ground in _fields.Concat(QuestGround).Concat(FlowerParents))
        {
            if (!ground.IsDestroyed)
            {
                ground.SetActive(shown);
            }
        }
    }

    private void InstantiateBackground()
    {
        BackgroundInstantiated = false;
        _sceneBoxSpawnArea = BoxSpawnArea()?.Size;
        _layout = ReserveLayout.ForAspect(_screenAspect);
        var fieldTemplate = _layout.IsTall ? FieldSmallPrefab : FieldBigPrefab;
        var overlayTemplate = _layout.IsTall ? LockedFieldSmallPrefab : LockedFieldBigPrefab;
        for (var index = 0; index < Reserves.Count; index++)
        {
            var field = World.Instantiate(fieldTemplate!, BackgroundParents[index].Transform);
            field.Transform.SetAsFirstSibling();
            _fields.Add(field);
            ShowGround(field, index);
            if (_layout.IsTall)
            {
                CatFieldSmall = field;
                CustomizeColliderForBoxSpawning(field);
            }
            else
            {
                CatFieldBig = field;
            }

            PlaceReserve(index);
            if (index == 1)
            {
                continue;
            }

            if (index >= PlayerData.ReservesOpenAtStart && !Player.Reserves![index].Unlocked)
            {
                QuestGround.Add(World.Instantiate(overlayTemplate!, BackgroundParents[index].Transform, new Vector3(0f, _layout.OverlayHeight, 0f)));
            }

            var flowers = FlowerParents[index];
            GenerateFlowers.FlowerInstance!.GenerateRandomFlowers(flowers.GetComponent<BoxCollider2D>()!, flowers.Transform, GenerateFlowers.Seed(Player.PlayerId, index));
        }

        foreach (var open in Reserves.Take(PlayerData.ReservesOpenAtStart))
        {
            open.unlocked = true;
            open.Reset = true;
        }

        BackgroundInstantiated = true;
    }

    /// <summary>Each reserve has its own ground, stretched over the field whatever size it was painted at.</summary>
    private void ShowGround(SceneObject field, int index)
    {
        var ground = field.Transform.Find(GroundPictureName)?.SceneObject.GetComponent<SpriteRenderer>();
        var sprite = World.Sprites.Get(FieldSpritePrefix + index);
        if (ground == null || sprite == null)
        {
            return;
        }

        ground.Sprite = sprite;
        ReserveTemplates.StretchOverField(ground, _layout);
    }

    private void PlaceReserve(int index)
    {
        var reserve = Reserves[index].Transform;
        reserve.LocalPosition = index == 0
            ? Vector3.Zero
            : Reserves[index - 1].Transform.Position + new Vector3(_layout.PlacementDistance, 0f, 0f);
    }

    private void CustomizeColliderForBoxSpawning(SceneObject field)
    {
        if (field.Name != TallFieldName + "(Clone)")
        {
            return;
        }

        BoxSpawnArea()?.Size = TallBoxSpawnArea;
    }

    /// <summary>The box-spawn area of the layout now chosen: the tall field's smaller one, else the scene's own.</summary>
    private void FitBoxSpawnArea()
    {
        if (_layout.IsTall)
        {
            CustomizeColliderForBoxSpawning(CatFieldSmall!);
        }
        else if (_sceneBoxSpawnArea is { } sceneSize)
        {
            BoxSpawnArea()?.Size = sceneSize;
        }
    }

    private BoxCollider2D? BoxSpawnArea() => Reserves[0].Transform.GetChild(1).GetChild(1).SceneObject.GetComponent<BoxCollider2D>();
}

using System.Numerics;
using Mallow.Modules.Input;
using PawTrails.Engine.Input;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The park screen's input: a swipe that starts on the ground moves the strip one reserve, a tap goes to the boxes,
/// and the left and right arrow keys slide the strip under the same rules as a swipe. While paused (a dialog, another
/// screen) no cat can be dragged.
/// </summary>
public sealed class ReserveOverviewInputMode : IInputMode
{
    /// <summary>Screen pixels a release must lie from its press to count as a swipe.</summary>
    public const float SwipeDistance = 100f;
    private const string FirstLionKey = "Lion0";

    private readonly World _world;
    private Vector3? _startPos;
    private bool _paused;

    public ReserveOverviewInputMode(World world)
    {
        _world = world;
    }

    /// <summary>True while a dialog holds the park (and after the mode has ended).</summary>
    public bool IsPaused => _paused;

    public void OnStart()
    {
        _paused = false;
        AllowDragging(true);
    }

    public void OnEnd()
    {
        _paused = true;
        AllowDragging(false);
    }

    public void OnZoom(float zoom)
    {
    }

    public void OnRotate(float degrees)
    {
    }

    public void OnMove(Vector3 position)
    {
    }

    public void OnActiveInput(Vector3 position)
    {
    }

    public void OnPositionHold(Vector3 position)
    {
    }

    /// <summary>The arrow keys, read every frame while the mode runs and is not paused.</summary>
    public void OnUpdate()
    {
        if (_paused)
        {
            return;
        }

        if (_world.Input.WentDown(Key.Right))
        {
            SlideRight();
        }
        else if (_world.Input.WentDown(Key.Left))
        {
            SlideLeft();
        }
    }

    public void OnClick(Vector3 position)
    {
        if (_world.GetSystem<UiSystem>()?.IsPointerOverUi() == true)
        {
            return;
        }

        // Visitors hear a tap first, then the boxes, then the fusion star.
        CustomerManager.CustomerManagerInstance?.OnClick(_world.Input.PointerPosition);
        UserInput.UserInputInstance?.ClickBox();
        UpgradeFusionstar.FusionstarInstance?.OnClickFusionstar();
        _startPos = null;
    }

    public void OnPress(Vector3 position)
    {
        var hit = GroundUnderPointer();
        _startPos = hit?.SceneObject.CompareTag(ParkLayers.GroundTag) == true ? position : null;
    }

    public void OnRelease(Vector3 position)
    {
        if (_startPos is not { } start || Vector3.Distance(start, position) < SwipeDistance)
        {
            return;
        }

        if (position.X < start.X)
        {
            SlideRight();
        }
        else if (position.X > start.X)
        {
            SlideLeft();
        }
    }

    public void OnPause()
    {
        _paused = true;
        AllowDragging(false);
        _startPos = null;
    }

    public void OnContinue()
    {
        _paused = false;
        AllowDragging(true);
    }

    /// <summary>The strip moves on to the next reserve (the finger went left).</summary>
    private void SlideRight()
    {
        var reserves = ReserveManager.Instance;
        if (reserves == null || !reserves.MoveToTheRightAllowed())
        {
            return;
        }

        reserves.Goto(reserves.CurrentReserveIndex + 1);
        EndLionHint(GameManager.Running.GamePlayerData);
    }

    /// <summary>
    /// Swiping on after the first lion arrived reaches the tutorial's lion goal and closes the lion dialog; with the
    /// other two goals reached the tutorial is over.
    /// </summary>
    private static void EndLionHint(PlayerData player)
    {
        if (TutorialSteps.SwipedOnAfterFirstLion(player, player.Achievements.ContainsKey(FirstLionKey)))
        {
            TutorialManager.TutorialManagerInstance?.EndHint();
            PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.LionHintDialog)?.SetActive(false);
        }
    }

    private static void SlideLeft()
    {
        var reserves = ReserveManager.Instance;
        if (reserves != null && reserves.MoveToTheLeftAllowed())
        {
            reserves.Goto(reserves.CurrentReserveIndex - 1);
        }
    }

    /// <summary>The collider under the pointer: cats and the default layer first, then the ground, then anything.</summary>
    private BoxCollider2D? GroundUnderPointer()
    {
        var camera = _world.MainCamera;
        if (camera == null)
        {
            return null;
        }

        var point = camera.ScreenToWorld(_world.Input.PointerPosition);
        var physics = _world.Physics2D();
        return physics.Raycast(point, Vector2.Zero, 0f, ParkLayers.FirstPressMask).Collider
               ?? physics.Raycast(point, Vector2.Zero, 0f, ParkLayers.SecondPressMask).Collider
               ?? physics.Raycast(point, Vector2.Zero).Collider;
    }

    private void AllowDragging(bool allowed)
    {
        // Only cats carry drag handles: the roster knows them all, without a search through the whole world.
        foreach (var cat in CatFactory.AllCats())
        {
            cat.GetComponent<DragDrop>()?.AllowDragging = allowed;
        }
    }
}

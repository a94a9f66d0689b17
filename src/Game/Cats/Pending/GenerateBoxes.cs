/*
 * Shares the list of boxes and the input component through static references, each null until its
 * component's OnCreate runs and replaced when another is created.
 */
using PawTrails.Engine.Scene;

// Stand-in until the park-reserves branch lands.
public class GenerateBoxes : Component
{
    public static GenerateBoxes? InstanceBoxes { get; private set; }

    public List<SceneObject> Boxes { get; } = new();

    protected override void OnCreate() => InstanceBoxes = this;
}

public class UserInput : Component
{
    public static UserInput? UserInputInstance { get; private set; }

    protected override void OnCreate() => UserInputInstance = this;
}

using System.Numerics;

/// <summary>
/// Where a visitor's parts hang, in the pixels of its pictures with the feet at the origin, in drawing order from the
/// back: the legs at the hip, the back arm, the body, the head on the neck, the front arm at the shoulder. The figure
/// in the park and the cheering figure of the rave are put together from the same joints.
/// </summary>
public static class VisitorJoints
{
    public enum Part
    {
        LegBack,
        LegFront,
        ArmBack,
        Body,
        Head,
        ArmFront,
    }

    public static readonly Part[] DrawingOrder = [Part.LegBack, Part.LegFront, Part.ArmBack, Part.Body, Part.Head, Part.ArmFront];

    private const float LegSpread = 11f;

    public static Vector2 Of(Part part, VisitorLook look)
    {
        var hip = new Vector2(0f, VisitorArt.LegPivot.Y - 8f);
        var shoulder = hip + new Vector2(0f, VisitorArt.ShoulderAboveHip);
        var armSpread = look.BodyWidth / 2f - 6f;
        return part switch
        {
            Part.LegBack => hip + new Vector2(-LegSpread, 0f),
            Part.LegFront => hip + new Vector2(LegSpread, 0f),
            Part.ArmBack => shoulder + new Vector2(-armSpread, 0f),
            Part.Body => hip - new Vector2(0f, 4f),
            Part.Head => hip + new Vector2(0f, VisitorArt.NeckAboveHip + 2f),
            _ => shoulder + new Vector2(armSpread, 0f),
        };
    }

    /// <summary>The picture of a part: legs and arms share one each.</summary>
    public static string SpriteName(int visitor, Part part) => VisitorArt.SpriteName(visitor, part switch
    {
        Part.LegBack or Part.LegFront => "leg",
        Part.ArmBack or Part.ArmFront => "arm",
        Part.Body => "body",
        _ => "head",
    });

    /// <summary>The back limbs are a shade darker, as if a little in shadow.</summary>
    public static bool IsBehind(Part part) => part is Part.LegBack or Part.ArmBack;

    /// <summary>Gives the figure the joints it moves.</summary>
    public static void Attach(VisitorFigure figure, Part part, PawTrails.Engine.Scene.Transform joint)
    {
        switch (part)
        {
            case Part.LegBack: figure.BackLeg = joint; break;
            case Part.LegFront: figure.FrontLeg = joint; break;
            case Part.ArmBack: figure.BackArm = joint; break;
            case Part.Body: figure.Body = joint; break;
            case Part.Head: figure.Head = joint; break;
            default: figure.FrontArm = joint; break;
        }
    }
}

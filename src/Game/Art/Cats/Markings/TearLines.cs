using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The cheetah's dark lines from the inner corner of each eye down to the mouth.</summary>
public sealed class TearLines(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Face)
        {
            return;
        }

        var eye = figure.EyeRadii;
        var width = 0.09f * figure.HeadRadii.X;
        var back = Shape.Curve(figure.Eyes[0] + new Vector2(0.45f * eye.X, -0.9f * eye.Y), figure.OnFace(-0.2f, -0.22f), figure.OnFace(-0.36f, -0.44f), width);
        var front = Shape.Curve(figure.Eyes[1] + new Vector2(-0.45f * eye.X, -0.9f * eye.Y), figure.OnFace(0.2f, -0.22f), figure.OnFace(0.36f, -0.44f), width);
        painter.Fill(back | front, colour);
    }
}

/*
 * Paints fixed patches on the tail, body and head when CatPortrait reaches each of those parts;
 * positions are constants scaled by the figure, with no random scatter, so the pattern repeats
 * exactly.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Orange and black patches on a white coat, the same on every calico.</summary>
public sealed class CalicoPatches(Color orange, Color black) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        switch (part)
        {
            case CatPart.Tail:
                // Both tail marks are already cut to the tail inside Marks, so they need no
                // clipping here.
                painter.Fill(Marks.TailRing(figure, 0.3f, figure.Build.TailWidth * 1.6f), black);
                painter.Fill(Marks.TailEnd(figure, 0.62f), orange);
                break;
            case CatPart.Body:
                // Runs after the belly is filled, so a patch may cover it; the intersection stops
                // paint spilling past the body.
                painter.Fill(Shape.Ellipse(figure.At(-0.5f, 0.45f), figure.BodyRadii * new Vector2(0.5f, 0.65f)) & figure.Body, orange);
                painter.Fill(Shape.Ellipse(figure.At(0.1f, 0.85f), figure.BodyRadii * new Vector2(0.3f, 0.4f)) & figure.Body, black);
                break;
            case CatPart.Head:
                // The eyes and muzzle are painted later and stay on top.
                var rear = Shape.Ellipse(figure.OnHead(-0.6f, 0.5f), figure.HeadRadii * new Vector2(0.55f, 0.6f));
                var front = Shape.Ellipse(figure.OnFace(0.68f, 0.55f), figure.HeadRadii * new Vector2(0.4f, 0.5f));
                painter.Fill(rear & figure.Head, orange);
                painter.Fill(front & figure.Head, black);
                break;
        }
    }
}

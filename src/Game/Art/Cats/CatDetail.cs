/// <summary>
/// Something painted onto a cat at one or more steps of its picture: a coat pattern, a mane, a collar, a crown.
/// The portrait calls every detail at every <see cref="CatPart"/>, back to front, right after painting that part.
/// </summary>
public abstract class CatDetail
{
    public abstract void Apply(PixelPainter painter, CatFigure figure, CatPart part);

    /// <summary>What the detail adds beyond the cat's silhouette (a mane, a crown), so the picture is made large enough.</summary>
    public virtual Shape? Extent(CatFigure figure) => null;
}

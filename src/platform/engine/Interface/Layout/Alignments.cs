namespace Corvane.Engine.UI;

internal static class Alignments
{
    extension(Alignment alignment)
    {
        /// <summary>The aligned point as fractions of the box, from its bottom left.</summary>
        public Vector2 Pivot => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

        /// <summary>The share of the spare room that lies before the content: to its left, or above it.</summary>
        public float Lead(Axis axis) => axis == Axis.Horizontal ? alignment.Pivot.X : 1 - alignment.Pivot.Y;
    }
}

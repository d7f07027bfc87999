namespace Quillex.Progress;

/// <summary>The four sets of piece pictures, numbered as the user record stores them.</summary>
public enum PieceType
{
    CartoonSimple,
    CartoonComplex,
    ClassicSimple,
    ClassicComplex,
}

namespace Quillex.Tools.Shots;

/// <summary>The pictures of one group of screens. Every class that implements this is run by the shots command.</summary>
public interface IShotSet
{
    void Take(Studio studio);
}

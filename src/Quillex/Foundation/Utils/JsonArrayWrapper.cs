namespace Quillex.Foundation.Utils;

/// <summary>The object that a JSON array is read through, as an array.</summary>
public sealed class JsonArrayWrapper<T>
{
    public T[] items = [];
}

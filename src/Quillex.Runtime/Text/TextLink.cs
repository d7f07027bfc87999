namespace Quillex.Runtime.Text;

/// <summary>A link in a rich text: which one it is, counted from 0, and what its tag says.</summary>
public sealed record TextLink(int Index, string Id);

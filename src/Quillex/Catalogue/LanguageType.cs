namespace Quillex.Catalogue;

/// <summary>The interface languages, numbered as the user record stores them.</summary>
public enum LanguageType
{
    Hebrew,
    English,
    Russian,
    German,
    French,
    Italian,
    Dutch,
    Spanish,
    Turkish,
    Arabic,
    Korean,
    Portuguese,
    Polish,
    Chinese,
}

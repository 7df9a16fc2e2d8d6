namespace Hedgefire.Desktop.Store;

/// <summary>The <c>type</c> column of a row in <c>kv</c>: which value column holds the key's value.</summary>
internal enum StoredType
{
    Int = 1,
    Float = 2,
    String = 3,
}

using System.Collections;
using System.Reflection;

namespace Fendrake;

/// <summary>
/// Checks a data record as read: the JSON reader lets <c>null</c> stand for an entry or a text and a number for a
/// kind no screen knows, and a screen would trip over either long after loading. Such a record is refused whole.
/// </summary>
internal static class RecordCheck
{
    /// <summary>The first place (such as <c>[6].avatar</c>) that is missing or of an unknown kind; null when all is usable.</summary>
    public static string? Problem(object? value, string place = "")
    {
        switch (value)
        {
            case null: return $"{Name(place)}: missing";
            case string: return null;
            case Enum e: return Enum.IsDefined(e.GetType(), e) ? null : $"{Name(place)}: unknown value {e}";
            case IList list:
                for (int i = 0; i < list.Count; i++)
                    if (Problem(list[i], $"{place}[{i}]") is { } bad) return bad;
                return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsValueType) return null;
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.CanWrite && p.GetIndexParameters().Length == 0 && Problem(p.GetValue(value), place.Length == 0 ? p.Name : $"{place}.{p.Name}") is { } bad)
                return bad;
        return null;
    }

    private static string Name(string place) => place.Length == 0 ? "the record" : place;
}

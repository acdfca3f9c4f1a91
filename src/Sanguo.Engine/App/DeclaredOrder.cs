using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Sanguo.Engine;

/// <summary>
/// Orders the members of a JSON object as the code declares them: base class members first, then fields and
/// properties in the order they are written (the serializer on its own puts properties before fields and a
/// derived class before its base), so save files read like the records.
/// </summary>
internal static class DeclaredOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
        {
            return;
        }

        var sorted = info.Properties.OrderBy(p => Depth(p.AttributeProvider)).ThenBy(p => Position(p.AttributeProvider)).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            sorted[i].Order = i;
        }
    }

    private static int Depth(ICustomAttributeProvider? member)
    {
        int depth = 0;
        for (var t = (member as MemberInfo)?.DeclaringType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>
    /// The compiler emits a type's fields in declaration order, an auto-property's hidden field at the
    /// property's place; other properties follow the fields in their own declaration order.
    /// </summary>
    private static long Position(ICustomAttributeProvider? member) => member switch
    {
        FieldInfo field => field.MetadataToken,
        PropertyInfo property when BackingField(property) is { } backing => backing.MetadataToken,
        PropertyInfo property => (1L << 32) + property.MetadataToken,
        _ => long.MaxValue,
    };

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
}

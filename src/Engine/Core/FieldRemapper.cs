using System.Collections;
using System.Reflection;

namespace Dunmarrow.Engine.Core;

/// <summary>Points a copied component's references at the copies of the objects they referred to, and gives it its own lists.</summary>
internal static class FieldRemapper
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }
            if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(copy, mapped);
            }
            else if (value is IList list && value.GetType().IsGenericType && !field.IsInitOnly)
            {
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    fresh.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                }
                field.SetValue(copy, fresh);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (!FieldCache.TryGetValue(type, out var fields))
            {
                var all = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    all.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
                }
                fields = [.. all];
                FieldCache[type] = fields;
            }
            return fields;
        }
    }
}

using System.Collections.Concurrent;
using System.Reflection;

namespace Shoal;

/// <summary>
/// Copies the field values of one template copy: references into the original hierarchy are
/// pointed at their copies, collections are copied, event subscribers are dropped, and plain
/// records marked [Serializable] are copied by value (as a scene stores them), so that copies do
/// not share a record with the template. A record reached twice is copied once, so sharing inside
/// the template is kept inside the copy.
/// </summary>
internal sealed class CopiedValues
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    private readonly Dictionary<EngineObject, EngineObject> _objects;
    private readonly Dictionary<object, object> _records = new(ReferenceEqualityComparer.Instance);
    private readonly Func<object?, object?> _copy;

    public CopiedValues(Dictionary<EngineObject, EngineObject> objects)
    {
        _objects = objects;
        _copy = Copy;
    }

    public object? Copy(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case Delegate:
                return null;
            case EngineObject target:
                return _objects.TryGetValue(target, out var mapped) ? mapped : target;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Copy(arrayCopy.GetValue(i)), i);
                }

                return arrayCopy;
        }

        if (CollectionCopy.TryCopy(value, _copy, out var collectionCopy))
        {
            return collectionCopy;
        }

        var type = value.GetType();
        return IsRecord(type) ? CopyRecord(value, type) : value;
    }

    /// <summary>A game's own class marked [Serializable]; framework types are left shared.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass
        && type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private object CopyRecord(object record, Type type)
    {
        if (_records.TryGetValue(record, out var existing))
        {
            return existing;
        }

        var copy = MemberwiseCloneMethod.Invoke(record, null)!;
        _records[record] = copy;
        foreach (var field in FieldsOf(type))
        {
            field.SetValue(copy, Copy(field.GetValue(record)));
        }

        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (RecordFields.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType || field.FieldType.IsGenericType)
                {
                    fields.Add(field);
                }
            }
        }

        var result = fields.ToArray();
        RecordFields[type] = result;
        return result;
    }
}

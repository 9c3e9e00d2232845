/*
 * Turns a parsed JSON value into an object of a given type by reflection over its public fields.
 * Read hands over to ReadRecord, which makes a new object and passes each stored field to
 * ReadValue; that picks a reader by the field's type and comes back to ReadRecord for nested
 * records, directly or through Sequence and Map. One RepairLog travels down the whole recursion,
 * with an At that tells where the value sits. What stays between calls is the field table that
 * SlotsOf builds per type under a lock. A record type needs a parameterless constructor, because
 * defaults are taken from a newly made object.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Clipverse.Engine.Storage;

/// <summary>
/// Reads a stored record field by field, as forgivingly as the value allows: a field that is null or
/// of the wrong type takes the nearest reading that keeps its meaning (a number stored as text, a
/// flag stored as 0 or 1, a fraction in a whole-number field) or else its new-record default, and
/// the rest of the record is kept. Every such field is noted in the <see cref="RepairLog"/>, and so
/// is a missing one, except a field that may be null (absent in records stored before it existed).
/// Never throws on stored data.
/// </summary>
public static class RecordReader
{
    /// <summary>
    /// Index is the field's place in the "seen" flags of ReadRecord. Nullable holds for reference
    /// fields annotated as nullable; a nullable value type is recognised by ReadValue instead.
    /// </summary>
    private sealed record Slot(FieldInfo Field, bool Nullable, int Index);

    /// <summary>
    /// Where a value sits in the record ("run.videos[3].title"), spelt out only when something is
    /// noted: a load reads thousands of values and mends almost none.
    /// </summary>
    private readonly struct At
    {
        /// <summary>
        /// With no container this is the root and _name is the whole path. Otherwise a null _name
        /// means a list item, and only then does _index count.
        /// </summary>
        private readonly Container? _in;
        private readonly string? _name;
        private readonly int _index;

        private At(Container? container, string? name, int index) { _in = container; _name = name; _index = index; }

        public static At Root(string path) => new(null, path, -1);

        /// <summary>This place as the container of the values under it.</summary>
        public Container Open() => new(this);

        /// <summary>
        /// Walks up the containers: Root("run"), Field("videos"), Item(3), Field("title") gives
        /// "run", "run.videos", "run.videos[3]" and then "run.videos[3].title".
        /// </summary>
        public override string ToString() =>
            _in == null ? _name! : _name != null ? _in.Place + "." + _name : $"{_in.Place}[{_index}]";

        /// <summary>
        /// A class, because a struct cannot hold a field of its own type. One is made per record,
        /// list or table and shared by the values under it.
        /// </summary>
        public sealed class Container(At place)
        {
            public readonly At Place = place;
            public At Field(string name) => new(this, name, -1);
            public At Item(int index) => new(this, null, index);
            public override string ToString() => Place.ToString();
        }
    }

    /// <summary>
    /// Filled once per type and kept for the life of the process; touch it only while holding
    /// _lock.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, Slot>> _slots = new();
    private static readonly object _lock = new();

    public static T Read<T>(JsonElement json, RepairLog log, string path) where T : class =>
        (T)ReadRecord(typeof(T), json, log, At.Root(path));

    /// <summary>A new record of the type, as its constructor makes it.</summary>
    public static object New(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static object ReadRecord(Type type, JsonElement json, RepairLog log, At path)
    {
        // The constructor's values are the defaults: a field the JSON does not mention simply
        // keeps what is set here.
        var record = New(type);
        if (json.ValueKind != JsonValueKind.Object)
        {
            log.Note(path.ToString(), $"stored as {Describe(json)}, not as a record; a new one is used");
            return record;
        }
        var slots = SlotsOf(type);
        var here = path.Open();
        // One flag per slot, on the stack for up to 256 fields and on the heap above that, as
        // nested records repeat this for each level.
        Span<bool> seen = slots.Count <= 256 ? stackalloc bool[slots.Count] : new bool[slots.Count];
        HashSet<string>? unknown = null;
        foreach (var property in json.EnumerateObject())
        {
            string name = property.Name;
            if (!slots.TryGetValue(name, out var slot))
            {
                // A stored name without a slot is passed over without a note; the set exists so
                // that its repetition can still be reported.
                unknown ??= new HashSet<string>(StringComparer.Ordinal);
                if (!unknown.Add(name)) log.Note(here.Field(name).ToString(), "stored twice; the last value is kept");
                continue;
            }
            var at = here.Field(name);
            if (seen[slot.Index]) log.Note(at.ToString(), "stored twice; the last value is kept");
            // Set even when the value turns out to be unreadable, so a damaged field is noted for
            // its damage and not as missing too.
            seen[slot.Index] = true;
            // The field's present value goes along as the fallback, which is how a constructor's
            // default of, say, 3 survives a stored value that makes no sense.
            var value = ReadValue(slot.Field.FieldType, property.Value, slot.Field.GetValue(record), slot.Nullable, log, at);
            slot.Field.SetValue(record, value);
        }
        // every version writes every field; only a field that may be left out (one that can be
        // null, such as a count an older version did not keep yet) is absent without damage
        foreach (var (name, slot) in slots)
            if (!slot.Nullable && !seen[slot.Index]) log.Note(here.Field(name).ToString(), "missing; its default is used");
        return record;
    }

    // The fallback of a list item or a table entry is a fresh default, made only when it is needed.
    private static readonly object FreshDefault = new();

    private static object? ReadValue(Type type, JsonElement json, object? fallback, bool nullable, RepairLog log, At path)
    {
        // List items and table entries pass the marker, compared by reference so that no real
        // value can be mistaken for it. It must be replaced before anything below uses the
        // fallback.
        if (ReferenceEquals(fallback, FreshDefault))
        {
            // a record read from an object never looks at its fallback
            bool needed = json.ValueKind != JsonValueKind.Object || !IsRecord(type);
            fallback = needed ? DefaultOf(type) : null;
        }
        if (json.ValueKind == JsonValueKind.Null)
        {
            // A nullable value type such as int? accepts null whatever the flag says. List items
            // come with the flag false, so a null in a list of texts is noted and becomes an empty
            // text.
            if (nullable || Nullable.GetUnderlyingType(type) != null) return null;
            log.Note(path.ToString(), "stored as null; its default is used");
            return fallback ?? DefaultOf(type);
        }
        // From here on int? is read as int; reflection puts the plain value into the nullable
        // field.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The cast cannot overflow, because Whole keeps its result within the limits given here.
        if (type == typeof(int)) return (int)Whole(json, int.MinValue, int.MaxValue, fallback, log, path);
        if (type == typeof(long)) return Whole(json, long.MinValue, long.MaxValue, fallback, log, path);
        if (type == typeof(byte)) return (byte)Whole(json, byte.MinValue, byte.MaxValue, fallback, log, path);
        if (type == typeof(float)) return (float)Fraction(json, float.MaxValue, fallback, log, path);
        if (type == typeof(double)) return Fraction(json, double.MaxValue, fallback, log, path);
        if (type == typeof(bool)) return Flag(json, fallback, log, path);
        if (type == typeof(string)) return Text(json, fallback, log, path);
        // Enums are read by number, and the number is not checked against the declared members. A
        // member's name stored as text is no number, so it gives the fallback.
        if (type.IsEnum) return Enum.ToObject(type, Whole(json, int.MinValue, int.MaxValue, fallback == null ? 0 : Convert.ToInt64(fallback, CultureInfo.InvariantCulture), log, path));
        if (type.IsArray) return Sequence(type.GetElementType()!, json, fallback, log, path, isList: false);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Sequence(type.GetGenericArguments()[0], json, fallback, log, path, isList: true);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
            return Map(type, json, fallback, log, path);
        // Must stay behind the text, array, list and table cases, since those are classes too.
        // IsRecord repeats this order and has to change along with it.
        if (type.IsClass) return ReadRecord(type, json, log, path);
        log.Note(path.ToString(), "cannot be read; its default is used");
        return fallback ?? DefaultOf(type);
    }

    /// <summary>Whether <see cref="ReadValue"/> reads the type as a record (the last of its cases).</summary>
    private static bool IsRecord(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (!type.IsClass || type == typeof(string) || type.IsArray) return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return false;
        return !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string));
    }

    private static long Whole(JsonElement json, long min, long max, object? fallback, RepairLog log, At path)
    {
        // The only way out without a note: a whole number within the limits. Everything further
        // down is a repair.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var exact) && exact >= min && exact <= max) return exact;
        double? d = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetDouble(),
            JsonValueKind.String => ParseNumber(json.GetString()),
            JsonValueKind.True => 1,
            JsonValueKind.False => 0,
            _ => null,
        };
        long fb = fallback == null ? 0 : Convert.ToInt64(fallback, CultureInfo.InvariantCulture);
        if (d is not double v || double.IsNaN(v))
        {
            log.Note(path.ToString(), $"stored as {Describe(json)}, not a number; {fb} is used");
            return fb;
        }
        // the nearest whole number the field can hold
        double r = Math.Round(v, MidpointRounding.AwayFromZero);
        // Compared as doubles before the cast. For a long, max becomes 2^63, so anything that
        // reaches the cast fits. Examples: 2.5 is read as 3, -2.5 as -3, and 300 in a byte field
        // as 255.
        long result = r <= min ? min : r >= max ? max : (long)r;
        log.Note(path.ToString(), $"stored as {Describe(json)}; read as {result}");
        return result;
    }

    private static double Fraction(JsonElement json, double limit, object? fallback, RepairLog log, At path)
    {
        double? d = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetDouble(),
            JsonValueKind.String => ParseNumber(json.GetString()),
            JsonValueKind.True => 1,
            JsonValueKind.False => 0,
            _ => null,
        };
        double fb = fallback == null ? 0 : Convert.ToDouble(fallback, CultureInfo.InvariantCulture);
        if (d is not double v)
        {
            log.Note(path.ToString(), $"stored as {Describe(json)}, not a number; {fb.ToString(CultureInfo.InvariantCulture)} is used");
            return fb;
        }
        // a number that rounds to a finite value of the field's own precision is exactly what was stored
        bool fits = limit == float.MaxValue ? float.IsFinite((float)v) : double.IsFinite(v);
        // float.MaxValue written as 3.4028235E+38 is slightly above the limit as a double, yet
        // rounds back to it as a float, so it fits and is not noted. 1e39 does not fit and is
        // clamped to the limit. A NaN, which can only come from text, takes the fallback.
        double result = double.IsNaN(v) ? fb : fits ? v : Math.Clamp(v, -limit, limit);
        if (json.ValueKind != JsonValueKind.Number || !fits)
            log.Note(path.ToString(), $"stored as {Describe(json)}; read as {result.ToString(CultureInfo.InvariantCulture)}");
        return result;
    }

    private static bool Flag(JsonElement json, object? fallback, RepairLog log, At path)
    {
        if (json.ValueKind == JsonValueKind.True) return true;
        if (json.ValueKind == JsonValueKind.False) return false;
        // Any number but zero is true. Other texts, such as "yes", and lists, records or nulls
        // leave b null, so the fallback decides.
        bool? b = json.ValueKind switch
        {
            JsonValueKind.Number => json.GetDouble() != 0,
            JsonValueKind.String => json.GetString()!.Trim().ToLowerInvariant() switch
            {
                "true" or "1" => true,
                "false" or "0" or "" => false,
                _ => null,
            },
            _ => null,
        };
        bool result = b ?? (fallback is bool f && f);
        log.Note(path.ToString(), $"stored as {Describe(json)}; read as {(result ? "true" : "false")}");
        return result;
    }

    private static string Text(JsonElement json, object? fallback, RepairLog log, At path)
    {
        if (json.ValueKind == JsonValueKind.String) return json.GetString()!;
        if (json.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
        {
            // The raw JSON keeps the number as it was spelt: 1.50 becomes the text "1.50", not
            // "1.5".
            var raw = json.GetRawText();
            log.Note(path.ToString(), $"stored as {Describe(json)}; read as the text \"{raw}\"");
            return raw;
        }
        log.Note(path.ToString(), $"stored as {Describe(json)}, not a text; its default is used");
        return fallback as string ?? "";
    }

    private static object? Sequence(Type element, JsonElement json, object? fallback, RepairLog log, At path, bool isList)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            log.Note(path.ToString(), $"stored as {Describe(json)}, not a list; its default is used");
            return fallback ?? DefaultOf(isList ? typeof(List<>).MakeGenericType(element) : element.MakeArrayType());
        }
        var items = new List<object?>();
        var here = path.Open();
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // An unreadable item becomes a default instead of being left out, so later items keep
            // their positions.
            items.Add(ReadValue(element, item, FreshDefault, false, log, here.Item(i)));
            i++;
        }
        if (isList)
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            foreach (var v in items) list.Add(v);
            return list;
        }
        // An array needs its length up front, which is why the items are gathered in a list first.
        var array = Array.CreateInstance(element, items.Count);
        for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
        return array;
    }

    private static object? Map(Type type, JsonElement json, object? fallback, RepairLog log, At path)
    {
        var valueType = type.GetGenericArguments()[1];
        if (json.ValueKind != JsonValueKind.Object)
        {
            log.Note(path.ToString(), $"stored as {Describe(json)}, not a table; an empty one is used");
            return fallback ?? DefaultOf(type);
        }
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var here = path.Open();
        foreach (var property in json.EnumerateObject())
        {
            var at = here.Field(property.Name);
            if (map.Contains(property.Name)) log.Note(at.ToString(), "stored twice; the last value is kept");
            // an entry with no sensible reading is dropped, so the key reads as absent (its caller's default)
            if (!CanRead(valueType, property.Value))
            {
                // Removes what an earlier entry with the same key left: in a table of ints,
                // {"a":1,"a":null} ends without "a", as the last entry counts even when it is
                // unreadable.
                map.Remove(property.Name);
                log.Note(at.ToString(), $"stored as {Describe(property.Value)}; dropped");
                continue;
            }
            map[property.Name] = ReadValue(valueType, property.Value, FreshDefault, false, log, at);
        }
        return map;
    }

    private static bool CanRead(Type type, JsonElement json)
    {
        if (type == typeof(string)) return json.ValueKind is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False;
        // Asked before IsPrimitive, which is true for bool as well.
        if (type == typeof(bool)) return json.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.Number;
        // Text counts when it parses to a number. "NaN" is refused, while "Infinity" passes and is
        // later brought to the type's limit.
        if (type.IsPrimitive)
            return json.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False
                || (json.ValueKind == JsonValueKind.String && ParseNumber(json.GetString()) is double d && !double.IsNaN(d));
        // Enums, records, lists and nested tables get through with anything but null; ReadValue
        // then mends a wrong kind with a default.
        return json.ValueKind != JsonValueKind.Null;
    }

    private static double? ParseNumber(string? text)
    {
        if (text == null) return null;
        var t = text.Trim();
        if (t is "NaN") return double.NaN;
        if (t is "Infinity" or "+Infinity") return double.PositiveInfinity;
        if (t is "-Infinity") return double.NegativeInfinity;
        // The invariant culture makes "1.5" read alike on every machine. Thousands separators are
        // not allowed, so "1,5" gives null and not 15.
        return double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null;
    }

    private static object? DefaultOf(Type type)
    {
        // Texts and arrays have no parameterless constructor, so they are dealt with before New is
        // reached.
        if (type == typeof(string)) return "";
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        return New(type);
    }

    private static string Describe(JsonElement json)
    {
        // Raw text keeps the quotes, so the log shows whether "5" or 5 was stored. Lists and
        // records are only hinted at.
        var raw = json.ValueKind switch
        {
            JsonValueKind.Object => "{…}",
            JsonValueKind.Array => "[…]",
            _ => json.GetRawText(),
        };
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }

    private static Dictionary<string, Slot> SlotsOf(Type type)
    {
        lock (_lock)
        {
            if (_slots.TryGetValue(type, out var slots)) return slots;
            slots = new Dictionary<string, Slot>(StringComparer.Ordinal);
            // Made anew for each type not yet in the table, inside the lock.
            var nullability = new NullabilityInfoContext();
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A readonly field gets no slot, so a stored value under its name is treated as
                // unknown.
                if (f.IsInitOnly) continue;
                bool nullable = !f.FieldType.IsValueType && nullability.Create(f).WriteState == NullabilityState.Nullable;
                // A name met again, as when a derived class hides a field, takes over the first
                // one's index. Indexes therefore stay below slots.Count, the length of the flags
                // in ReadRecord.
                slots[f.Name] = new Slot(f, nullable, slots.TryGetValue(f.Name, out var hidden) ? hidden.Index : slots.Count);
            }
            _slots[type] = slots;
            return slots;
        }
    }
}

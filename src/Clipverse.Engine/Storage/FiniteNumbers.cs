using System.Text.Json;
using System.Text.Json.Serialization;

namespace Clipverse.Engine.Storage;

/// <summary>
/// Writes floats as the finite numbers JSON can hold: NaN as 0, an infinity as the largest value of
/// its sign. A value that went wrong in play must never make a save throw and lose the run.
/// </summary>
public sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsNaN(value) ? 0 : Math.Clamp(value, -float.MaxValue, float.MaxValue));
}

/// <summary>The same for doubles.</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDouble();

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(double.IsNaN(value) ? 0 : Math.Clamp(value, -double.MaxValue, double.MaxValue));
}

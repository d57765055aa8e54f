using System.Text.Json;

namespace Game.TamselBase.files;

/// <summary>The JSON form shared by the simple serializers: public fields and properties, by their names.</summary>
static class SimpleJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static bool IsFailure(Exception ex) => ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException;
}

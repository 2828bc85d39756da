/*
 * Recognises any closed StoredValue type by its generic definition and builds the matching
 * converter through reflection.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ReefRush;

/// <summary>Makes a <see cref="StoredValueJsonConverter{T}"/> for every kind of stored cell.</summary>
internal sealed class StoredValueJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(StoredValue<>);

    /// <summary>
    /// A cell of bool gets the converter closed over bool; the options must fit its constructor,
    /// which is only matched at run time.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(StoredValueJsonConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]),
            options)!;
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameServer.Http;

/// <summary>Applies <see cref="EnumNameOrNumberConverter{TEnum}"/> to every enum type.</summary>
public sealed class EnumNameOrNumberConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumNameOrNumberConverter<>).MakeGenericType(typeToConvert))!;
}

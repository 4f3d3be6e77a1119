using System.Text.Json;
using System.Text.Json.Serialization;

namespace BunkerDuel.Desktop.Balance;

/// <summary>How a child run's record crosses to the lab: one line of JSON, names in camel case, enums by name.</summary>
internal static class BalanceJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };
}

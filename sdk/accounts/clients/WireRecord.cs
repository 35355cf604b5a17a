using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Base of the account services' JSON bodies: members travel in lowerCamelCase and null ones are left out.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
public abstract class WireRecord;

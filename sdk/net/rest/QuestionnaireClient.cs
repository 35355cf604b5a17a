using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Looks up a questionnaire's address and whether the calling user has answered it.</summary>
public class QuestionnaireClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task<QuestionnaireInfo> GetByUrlAsync(QuestionnaireRequest body, CancellationToken cancellationToken = default) =>
        PostAsync<QuestionnaireInfo>("/Questionnaire/GetByUrl", body, cancellationToken);

    public virtual Task<AnswerStatusReply> AnswerStatusAsync(QuestionnaireRequest body, CancellationToken cancellationToken = default) =>
        PostAsync<AnswerStatusReply>("/Questionnaire/AnswerStatus", body, cancellationToken);
}

/// <summary>Names a questionnaire by the address that the caller knows.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class QuestionnaireRequest
{
    [JsonProperty("url")]
    public string? Url { get; set; }
}

/// <summary>The address that the service gives for a questionnaire.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class QuestionnaireInfo
{
    [JsonProperty("url")]
    public string? Url { get; set; }
}

/// <summary>Whether the calling user has answered.</summary>
public class AnswerStatusReply
{
    [JsonProperty("answered", Required = Required.DisallowNull)]
    public bool Answered { get; set; }
}

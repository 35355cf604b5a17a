using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>Stands in for the Meta app SDK: it starts on a thread of its own and keeps the data-processing options it is given.</summary>
internal sealed class DesktopMetaSdk : IMetaAppSdk
{
    public bool IsInitialized { get; private set; }

    /// <summary>Null until the options are set; empty when nothing is restricted.</summary>
    public string[]? DataProcessingOptions { get; private set; }

    public void Init(Action onInitComplete) => Task.Run(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void SetDataProcessingOptions(string[] options, int country, int state) => DataProcessingOptions = options;
}

using Daywage.Engine.Content;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Keeps its node's label on an account term, in whatever language is current.</summary>
public sealed class TermLabel : Component
{
    [Primary]
    public string Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    protected override void OnEnabled()
    {
        Terms.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Terms.LanguageChanged -= Refresh;

    private void Refresh() => Node?.Get<Label>()?.Text = Terms.Translate(Term) ?? "";
}

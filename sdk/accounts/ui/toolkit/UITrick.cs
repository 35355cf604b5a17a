using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>The account windows' show-password button: the common one, masking fields through the account toolkit.</summary>
public sealed class UITrick : Common.Views.UITrick
{
    protected override void SetInputField(TextField field, bool readable)
    {
        if (readable)
        {
            UiUtil.SetInputFieldVisible(field);
        }
        else
        {
            UiUtil.SetInputFieldInvisible(field);
        }
    }
}

/*
 * Takes a request to load the application's language, without naming one.
 */
namespace Daywage.Game;

public sealed partial class LanguageWindow : Panel<LanguageWindow>
{
    public void OnLoadApplicationLanguage() { }
}

/*
 * Takes a request to clear the titles and returns no value.
 */
namespace Daywage.Game;

public sealed partial class TitleWindow : Panel<TitleWindow>
{
    public void OnClear() { }
}

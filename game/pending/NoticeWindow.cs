/*
 * Takes a signal to deal with server data, which is not passed along.
 */
namespace Daywage.Game;

public sealed partial class NoticeWindow : Panel<NoticeWindow>
{
    public void OnDealWithServerData() { }
}

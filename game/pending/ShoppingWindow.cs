/*
 * Takes signals for sold-out goods and for hiding, both without arguments.
 */
namespace Daywage.Game;

public sealed partial class ShoppingWindow : Panel<ShoppingWindow>
{
    public void OnSetSoldOutGoods() { }

    public void OnHideAndShowMain() { }
}

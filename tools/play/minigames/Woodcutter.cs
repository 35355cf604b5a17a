/*
 * Compares the needle with the gold zone at each call of Act and presses only while the button is
 * drawn white.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Presses Space when the needle is over the gold of the target.</summary>
internal sealed class Woodcutter : MinigamePlayer
{
    public override Minigame Game => Minigame.ChopTree;

    public override void Act()
    {
        var root = ChopTreePanel.Instance._myTransform;
        var (needle, gold) = (root.Child("stakes/Axe/needle").Rect.Bounds, root.Child("stakes/target/best").Rect.Bounds);
        bool isLit = root.Child<Image>("RightAxis/enter/offestButton").Color == Color.White;
        // Stops short of the edges: for a gold zone 50 wide, the needle must be within 20 of its
        // centre, not 25.
        if (isLit && Math.Abs(needle.Center.X - gold.Center.X) < gold.Size.X * 0.4f)
        {
            Driver.Press(Key.Space);
        }
    }
}

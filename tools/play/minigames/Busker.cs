using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Holds the fret a note asks for, and plucks as its circle closes into the ring: with a key, or a click on an open note.</summary>
internal sealed class Busker : MinigamePlayer
{
    private const float PluckAt = 0.75f;

    private readonly Node _ukulele = ScriptFunctions.Node("UkuleleScene/Ukulele");

    public override Minigame Game => Minigame.Ukulele;

    public override void Act()
    {
        for (int i = 0; i < UkuleleRules.StringCount; i++)
        {
            var line = _ukulele.Child($"String{i}");
            var (ring, fret) = (line.Child("pluck"), line.Child("Points"));
            Key fretKey = UkuleleScene.FretKeys[i];
            if (fret.ActiveInTree != Input.IsHeld(fretKey))
            {
                Driver.SetKey(fretKey, fret.ActiveInTree);
            }

            if (ring.ActiveInTree && ring.Child("value").LocalScale.X <= PluckAt)
            {
                if (fret.ActiveInTree)
                {
                    Driver.Press(UkuleleScene.PluckKeys[i]);
                }
                else
                {
                    Driver.Tap(OnScreen(ring.Position));
                }
            }
        }
    }
}

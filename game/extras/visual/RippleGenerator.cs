namespace Daywage.Game;

/// <summary>Feeds each press of the pointer to the named values that a ripple effect reads.</summary>
public sealed class RippleGenerator : Component
{
    public Dictionary<string, Vector4> mat = [];

    protected override void Step()
    {
        mat["_IfClick"] = new Vector4(Input.PointerPressed ? 1 : 0);
        if (Input.PointerPressed)
        {
            mat["_Pointer"] = new Vector4(Input.PointerPosition, 1, 0);
        }
    }
}

/// <summary>Marks a node as a ripple; it has no behaviour.</summary>
public sealed class TheRipple : Component;

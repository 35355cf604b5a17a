namespace Daywage.Engine.Rendering;

/// <summary>The hours in which something shows.</summary>
public enum Hours { Always, Day, Night }

/// <summary>Relates <see cref="Hours"/> to the sky.</summary>
public static class HoursExtensions
{
    extension(Hours hours)
    {
        /// <summary>How far it is those hours now, 0..1.</summary>
        public float Share => hours switch
        {
            Hours.Day => 1 - Lighting.Night,
            Hours.Night => Lighting.Night,
            _ => 1,
        };
    }
}

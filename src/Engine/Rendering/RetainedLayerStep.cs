namespace Coingrove.Engine.Rendering;

/// <summary>What the backend does with a frame's retained layer.</summary>
public enum RetainedLayerStep
{
    /// <summary>No layer worth keeping: the whole list is drawn as it is.</summary>
    Off,

    /// <summary>Paint <see cref="RetainedLayer.Picture"/> into the kept picture, copy it to the window, then draw <see cref="RetainedLayer.After"/>.</summary>
    Repaint,

    /// <summary>The kept picture still holds: copy it to the window, then draw <see cref="RetainedLayer.After"/>.</summary>
    Reuse,

    /// <summary>
    /// A few kept quads changed in place: in each of <see cref="RetainedLayer.MendAreas"/> clear the
    /// kept picture and draw <see cref="RetainedLayer.Mend"/> into it, then go on as in <see cref="Reuse"/>.
    /// </summary>
    Mend,
}

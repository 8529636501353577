using System.Runtime.CompilerServices;
using Coingrove.Engine;

namespace Coingrove.Game.Config;

/// <summary>
/// How the game writes big numbers: its own letters (K, M, B, T, aa …; the default) or scientific
/// notation. There is one per game, and the money formatter reads the one of the game whose main
/// loop is running the call, so every big number changes form together, and two games in one
/// process each keep their own. Texts that show numbers listen to <see cref="Changed"/> to redraw.
/// </summary>
public sealed class NumberNotation
{
    /// <summary>The setting's words for the two forms, as written in settings.json.</summary>
    public const string Letters = "letters";

    public const string Scientific = "scientific";

    private static readonly ConditionalWeakTable<SynchronizationContext, NumberNotation> s_byMainLoop = new();

    private NumberNotation()
    {
    }

    /// <summary><see cref="BigFloatFormat.UseLetters"/> or <see cref="BigFloatFormat.Scientific"/>.</summary>
    public BigFloatFormat Format { get; private set; } = BigFloatFormat.UseLetters;

    /// <summary>Raised after the form changed, with the new form.</summary>
    public event Action<BigFloatFormat>? Changed;

    /// <summary>The notation of <paramref name="world"/>'s game, made on first use.</summary>
    public static NumberNotation Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet<NumberNotation>(out var notation)) return notation;
        notation = new NumberNotation();
        world.Services.Set(notation);
        s_byMainLoop.AddOrUpdate(world.SyncContext, notation);
        return notation;
    }

    /// <summary>The form for a call on the current thread: its game's while a main loop runs it, else letters.</summary>
    public static BigFloatFormat Current =>
        SynchronizationContext.Current is { } context && s_byMainLoop.TryGetValue(context, out var notation) ? notation.Format : BigFloatFormat.UseLetters;

    public void Set(BigFloatFormat format)
    {
        if (format is not (BigFloatFormat.UseLetters or BigFloatFormat.Scientific))
            throw new ArgumentOutOfRangeException(nameof(format), format, "Big numbers are written with letters or in scientific notation.");
        if (format == Format) return;
        Format = format;
        Changed?.Invoke(format);
    }

    /// <summary>Switches between the two forms.</summary>
    public void Toggle() => Set(Format == BigFloatFormat.UseLetters ? BigFloatFormat.Scientific : BigFloatFormat.UseLetters);

    /// <summary>The setting's word for a form.</summary>
    public static string SettingValue(BigFloatFormat format) => format == BigFloatFormat.Scientific ? Scientific : Letters;

    /// <summary>The form a setting's word names; false for any other word.</summary>
    public static bool TryParseSetting(string text, out BigFloatFormat format)
    {
        format = text switch
        {
            Letters => BigFloatFormat.UseLetters,
            Scientific => BigFloatFormat.Scientific,
            _ => (BigFloatFormat)(-1),
        };
        return format is BigFloatFormat.UseLetters or BigFloatFormat.Scientific;
    }
}

using Hearth;

namespace Coingrove.Game.I18n;

/// <summary>Texts a page writes at run time, in the player's language: the English text is the key of the "common" dictionaries.</summary>
public static class Localized
{
    /// <summary>Looks a text up in the core's dictionaries; a core without them (a test) gives the text back.</summary>
    public static Func<string, string> Text(HearthCore core) =>
        core.Container.IsBound<ILocalization>()
            ? key => core.Resolve<ILocalization>().GetText(key, I18NConst.DefaultGroupName, key)
            : key => key;
}

namespace Coingrove.Game.I18n;

/// <summary>The localisation service's fixed names.</summary>
public static class I18NConst
{
    public const string ServiceName = "Hearth.I18N";

    public const string ConfigFileName = "I18NConfig";

    /// <summary>Where the configuration ships, among the framework's configuration resources.</summary>
    public const string ConfigPath = "Hearth/" + ConfigFileName;

    /// <summary>The group of dictionaries that name none.</summary>
    public const string DefaultGroupName = "common";
}

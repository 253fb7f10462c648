namespace QLMSpace;

/// <summary>
/// An asset of which a game has one, in <c>Data/</c> under its class's name without the prefix. Derive as
/// <c>class QLM_Things : ConfigurationAsset&lt;QLM_Things&gt;</c> and read it as <c>QLM_Things.instance</c>.
/// </summary>
public abstract class ConfigurationAsset<TSelf> : Asset where TSelf : ConfigurationAsset<TSelf>
{
    static readonly string Path = $"Data/{typeof(TSelf).Name.Replace(KitSetup.ClassPrefix, "")}";

    /// <summary>
    /// Loaded on first use. Lacking it ends the step that asks, with one message in the run that names the file: code that
    /// can do without asks <see cref="TryLoad"/>.
    /// </summary>
    public static TSelf instance => TryLoad() ?? throw new DesignerFault(
        $"{Path}.json is missing or could not be loaded, so what needs it stays idle. Mend that file; any faults in it are listed above.");

    /// <summary>The asset's file in the content, for messages.</summary>
    public static string File => $"{Path}.json";

    /// <summary>The asset, once it has been loaded in this run.</summary>
    public static TSelf? reference => Run.Service<Slot>().Loaded;

    /// <summary>The asset, or null in a game that has none.</summary>
    public static TSelf? TryLoad() => Run.Service<Slot>().Loaded ??= Content.Load<TSelf>(Path);

    sealed class Slot
    {
        public TSelf? Loaded;
    }
}

/*
 * Gives each template enumeration a concrete selector type, so that a panel's nodes can declare a
 * field of it; the bodies are empty because the generic bases do the work. The navigation bar
 * differs in using a bitmask, so several of its values can hold at once.
 */
using Vantorel.Ui;
using static Template.BaseTemplateGameManager;

namespace Template;

public sealed class UiDataStorageNodeSelectorBannerSetting : UiDataStorageNodeSelectorEnumeration<RuntimeConfiguration.BannerSetting>;
public sealed class UiDataStorageNodeSelectorDebugMenuMode : UiDataStorageNodeSelectorEnumeration<DebugMenuMode>;
public sealed class UiDataStorageNodeSelectorGdprMode : UiDataStorageNodeSelectorEnumeration<GdprMode>;

/// <summary>Which buttons a navigation bar shows.</summary>
public sealed class UiDataStorageNodeSelectorNavigationBarBitmask
    : UiDataStorageNodeSelectorBitmaskEnumeration<UiDataStorageNodeSelectorNavigationBarBitmask.ButtonId>
{
    /// <summary>
    /// Each named button is one bit, so values combine: Like with Rate is 8 + 32 = 40.
    /// </summary>
    [Flags]
    public enum ButtonId
    {
        None = 0,
        Leaderboards = 4,
        Like = 8,
        Upload = 16,
        Rate = 32,
        StoreBasic = 64,
        StorePremium = 128,
        StoreEnvironment = 256,
        Reward = 512,
        Settings = 1024,
        StoreCombined = 2048,
        StoreSpecial = 4096,
        /// <summary>
        /// All thirteen low bits, 8192 - 1, which includes the unnamed 1 and 2. A further button
        /// would take 8192, and All would then have to grow to 16383.
        /// </summary>
        All = 8191,
    }
}

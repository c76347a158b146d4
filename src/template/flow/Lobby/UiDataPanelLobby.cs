using Vantorel.Ui;
using static Template.TemplateGameManager;

namespace Template;

/// <summary>The nodes of the lobby.</summary>
public sealed class UiDataPanelLobby : UiDataStorageNodePanel
{
    /// <summary>The screen. Its populator has to report the end of each change, since a game waits for that to start.</summary>
    [Stored] public UiDataStorageNodeSelectorLobbyMode mode = null!;

    [Stored] public UiDataStorageNodeSelectorJoinMode joinMode = null!;
    [Stored] public UiDataStorageNodeInput nameInput = null!, codeInput = null!;
    [Stored] public UiDataStorageNodeButton joinButton = null!, customButton = null!, createButton = null!, backButton = null!;
    [Stored] public UiDataStorageNodeButton leaveButton = null!, startButton = null!;
    [Stored] public UiDataStorageNodeSelectorToggle startingSelector = null!, connectedSelector = null!;
    [Stored] public UiDataStorageNodeSelectorToggle customRoomSelector = null!;

    /// <summary>On while the private screen tells that its code found no room.</summary>
    [Stored] public UiDataStorageNodeSelectorToggle joinFailedSelector = null!;

    /// <summary>On from a connection that the server or the network ended until the player next types or presses.</summary>
    [Stored] public UiDataStorageNodeSelectorToggle connectionLostSelector = null!;

    /// <summary>On from an attempt to connect that nothing answered to the next connection: the pill names the server.</summary>
    [Stored] public UiDataStorageNodeSelectorToggle noAnswerSelector = null!;

    /// <summary>HOST:PORT of the server that did not answer.</summary>
    [Stored] public UiDataStorageNodeRawText serverAddress = null!;

    [Stored] public UiDataStorageNodeSelectorStartMode startSelector = null!;
    [Stored] public UiDataStorageNodeEnable countdownEnable = null!, lockedEnable = null!;
    [Stored] public UiDataStorageNodeNumberText countdownText = null!;
    [Stored] public UiDataStorageNodeNumberText maximumPlayerCountText = null!, currentPlayerCountText = null!;

    /// <summary>Its element is a cell of the three nodes that follow.</summary>
    [Stored] public UiDataStorageNodeList playerList = null!;

    [Stored] public UiDataStorageNodeRawText playerName = null!;
    [Stored] public UiDataStorageNodeEnable readyEnable = null!;

    /// <summary>In a cell, whether that player is the master; outside the list, whether this client is.</summary>
    [Stored] public UiDataStorageNodeEnable masterClientEnable = null!;
}

public sealed class UiDataStorageNodeSelectorLobbyMode : UiDataStorageNodeSelectorEnumeration<LobbyMode>;
public sealed class UiDataStorageNodeSelectorStartMode : UiDataStorageNodeSelectorEnumeration<StartMode>;
public sealed class UiDataStorageNodeSelectorJoinMode : UiDataStorageNodeSelectorBitmaskEnumeration<JoinMode>;

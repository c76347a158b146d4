/*
 * Shows who is in the room and brings its game to a start. A change of players ends in
 * RefreshPlayerList, which rebuilds the rows and then refreshes the start button and the
 * countdown, since both depend on there being enough players. The start comes from the master's
 * button or from a countdown that each client runs for itself; both call OnStartPressed, which
 * lets only the master through. Starting and Leaving lock the buttons meanwhile.
 */
using Rooms;
using Vantorel.Ui;

namespace Template;

public abstract partial class TemplateGameManager
{
    // The screen inside a room: who is there, and the way to the start.
    public sealed partial class LobbyPanel
    {
        private readonly Dictionary<int, UiDataStorageNodeCell> playerCellMap = [];
        /// <summary>
        /// One that has run out stays here until StopCountdown clears it, which keeps
        /// RefreshCountdown from starting another.
        /// </summary>
        private Routine? countdownCoroutine;

        /// <summary>The rows of the player list, by actor number.</summary>
        public IReadOnlyDictionary<int, UiDataStorageNodeCell> PlayerCellMap => playerCellMap;

        /// <summary>A private room waits for its master instead, since friends take their time to arrive.</summary>
        public bool AutoStart => Configuration.AutoStart && !CustomMode;

        private bool Leaving
        {
            get;
            set
            {
                field = value;
                PanelData.leaveButton.pressEnabled.Value = !value;
                RefreshStartButton();
            }
        }

        private bool Starting
        {
            get;
            set
            {
                PanelData.startingSelector.CurrentBooleanState = field = value;
                PanelData.leaveButton.pressEnabled.Value = !value;
                RefreshStartButton();
            }
        }

        /// <summary>Also heard after creating a room.</summary>
        void IRoomCallbacks.OnRoomJoined()
        {
            (joiningRandom, Mode) = (false, LobbyMode.Lobby);
            PanelData.lockedEnable.enabledSelf.Value = GameManager.RoomClosed;
            PanelData.customRoomSelector.CurrentBooleanState = CustomMode;
            PanelData.maximumPlayerCountText.SetNumber(Configuration.RoomSize);
            // Hidden before RefreshPlayerList, which may start a countdown that shows it again.
            PanelData.countdownEnable.enabledSelf.Value = false;
            RefreshStartControl();
            RefreshPlayerList();
        }

        void IRoomCallbacks.OnRoomLeft()
        {
            // The join buttons stay locked until OnConnectedToMaster sets Connected again.
            Connected = Starting = false;
            StopCountdown();
            RestartJoinScreen();
        }

        void IRoomCallbacks.OnPlayerEntered(Player player) => RefreshPlayerList();

        void IRoomCallbacks.OnPlayerLeft(Player player) => RefreshPlayerList();

        void IRoomCallbacks.OnMasterSwitched(Player master)
        {
            RefreshStartControl();

            // A countdown that ran out under the old master has started nothing.
            if (GameManager.MasterClient && countdownCoroutine is { IsDone: true })
                StopCountdown();
            // Starts a full countdown when the old one was cleared above. One that is still
            // running is kept, and at its end the new master passes the check in OnStartPressed.
            RefreshCountdown();
        }

        private void OnRoomOpened()
        {
            Starting = PanelData.lockedEnable.enabledSelf.Value = false;
            RefreshCountdown();
        }

        private void OnRoomClosed()
        {
            PanelData.lockedEnable.enabledSelf.Value = true;
            StopCountdown();
        }

        /// <summary>
        /// Readiness decides where RefreshPlayerList takes its players from, so the rows are
        /// rebuilt.
        /// </summary>
        private void OnRoomReadyChanged(bool ready) => RefreshPlayerList();

        private void OnPlayerSignalled(Player player, Signal signal, object? value)
        {
            // Changes one row in place. A value that is no bool, or a player without a row, is
            // passed over.
            if (signal == Signal.Ready && value is bool ready && playerCellMap.TryGetValue(player.ActorNumber, out var cell))
                cell.FindNode(PanelData.readyEnable)?.enabledSelf.Value = ready;
        }

        /// <summary>
        /// A request that was not sent leaves Leaving as it was, so the button stays usable.
        /// </summary>
        private void OnLeavePressed() => Leaving |= Client.LeaveRoom();

        private void OnStartPressed()
        {
            // After a game the button is back a moment before the room has opened.
            if (!GameManager.MasterClient || Client is not { State: ClientState.InRoom, Room.IsOpen: true })
                return;

            Starting = true;
            GameManager.SignalGameActive(true);
        }

        private void RefreshStartControl()
        {
            var isMaster = PanelData.masterClientEnable.enabledSelf.Value = GameManager.MasterClient;
            // AutoStart is asked first, so the master too gets the timer and no button.
            PanelData.startSelector.CurrentState = AutoStart ? StartMode.Timer : isMaster ? StartMode.Button : StartMode.None;
        }

        private void RefreshStartButton() =>
            PanelData.startButton.pressEnabled.Value = !Starting && !Leaving && GameManager.EnoughPlayers;

        private void RefreshPlayerList()
        {
            ClearPlayerList();
            if (GameManager.RoomReady)
            {
                foreach (var seat in GameManager.GamePlayerList)
                    AddCell(seat.ActorNumber, seat.Name, seat.MasterClient, ready: true);
            }
            else
            {
                foreach (var player in Client.Room?.Players ?? [])
                    AddCell(player.ActorNumber, player.Nickname, player.IsMaster, IsReady(player));
            }

            PanelData.currentPlayerCountText.SetNumber(playerCellMap.Count);
            RefreshStartButton();
            RefreshCountdown();
        }

        private void AddCell(int actorNumber, string name, bool isMaster, bool ready)
        {
            var cell = Manager.CloneListElement<UiDataStorageNodeCell>(this, PanelData.playerList, name);
            playerCellMap[actorNumber] = cell;
            cell.FindNode(PanelData.playerName)?.text.Value = name;
            cell.FindNode(PanelData.masterClientEnable)?.enabledSelf.Value = isMaster;
            cell.FindNode(PanelData.readyEnable)?.enabledSelf.Value = ready;
        }

        private void ClearPlayerList()
        {
            // The map is what tells which rows are on screen, so they are removed before it is
            // cleared.
            foreach (var cell in playerCellMap.Values)
                Manager.RemoveListElement(this, PanelData.playerList, cell);
            playerCellMap.Clear();
            PanelData.currentPlayerCountText.SetNumber(0);
        }

        /// <summary>Only an open room counts down to its start. The number runs on through the start delay.</summary>
        private void RefreshCountdown()
        {
            // With an AutoStartDuration of 10 and a StartDelayDuration of 3, the number falls from
            // 13 to 3, and OnStartDelayStarted then takes it from 3 to 0. Another player arriving
            // does not restart the countdown, since one is held already.
            if (!AutoStart || GameManager.RoomClosed)
                return;

            if (!GameManager.EnoughPlayers)
            {
                StopCountdown();
                PanelData.countdownEnable.enabledSelf.Value = false;
            }
            else if (countdownCoroutine is null)
                StartCountdown(Configuration.AutoStartDuration, Math.Max(Configuration.StartDelayDuration, 0), OnStartPressed);
        }

        private void OnStartDelayStarted() => StartCountdown(Configuration.StartDelayDuration, offset: 0, onComplete: null);

        private void StartCountdown(float duration, float offset, Action? onComplete)
        {
            // Only one countdown may write the number, so the one for the start delay replaces the
            // one before it.
            StopCountdown();
            countdownCoroutine = Manager.StartRoutine(Count());

            IEnumerator<Wait> Count()
            {
                // The time left is clamped at 0, so the last number shown is exactly the offset.
                // That frame is still waited for, and onComplete follows after it. A duration of 0
                // or less shows no number and goes straight to onComplete.
                for (var left = duration; left > 0;)
                {
                    left = Math.Max(left - FrameClock.UnscaledDelta, 0);
                    PanelData.countdownEnable.enabledSelf.Value = true;
                    PanelData.countdownText.SetNumber(left + offset);
                    yield return Wait.NextFrame;
                }

                onComplete?.Invoke();
            }
        }

        /// <summary>
        /// Leaves the number on screen; callers that want it gone hide it themselves.
        /// </summary>
        private void StopCountdown()
        {
            countdownCoroutine?.Stop();
            countdownCoroutine = null;
        }
    }
}

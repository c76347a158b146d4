/*
 * Takes the player from the join screens into a room, and back when that fails. A press on join or
 * create sets Joining, which locks the buttons, and sends the client a request whose answer comes
 * back through the IRoomCallbacks methods. A failure leads to another request or to
 * RestartJoinScreen, which frees the buttons and picks the screen by CustomMode. The name and the
 * room code are kept in the save game, and the screens are refreshed from there.
 */
using System.Globalization;
using Rooms;

namespace Template;

public abstract partial class TemplateGameManager
{
    // The two screens outside a room. Every failure to get into one ends back on them.
    public sealed partial class LobbyPanel
    {
        /// <summary>
        /// Tells OnJoinFailed which kind of join has failed: a random one is asked for again, a
        /// private one is not.
        /// </summary>
        private bool joiningRandom;

        public string Key => $"{GameManager.GameManagerKey}_Lobby";
        public string PlayerNameKey => $"{Key}_PlayerName";
        public string CustomRoomCodeKey => $"{Key}_CustomRoomCode";

        public string PlayerName
        {
            get => GameManager.SaveGameManager.GetString(PlayerNameKey);
            set => GameManager.SaveGameManager.SetString(PlayerNameKey, value);
        }

        public string CustomRoomCode
        {
            get => GameManager.SaveGameManager.GetString(CustomRoomCodeKey);
            set
            {
                GameManager.SaveGameManager.SetString(CustomRoomCodeKey, value);
                ShowCode();
            }
        }

        public bool CustomMode
        {
            get => GameManager.CustomMode;
            set => GameManager.CustomMode = value;
        }

        /// <summary>
        /// The length must be above 0 so that a configured length of 0 does not make an empty code
        /// count as whole.
        /// </summary>
        private bool HasWholeCode => CustomRoomCode is { Length: > 0 and var length } && length == Configuration.CustomCodeLength;
        /// <summary>
        /// Host and guest derive the same room name from the code: a drawn 42 is padded to 0042 and
        /// gives Custom0042, apart from a random room's Random0042.
        /// </summary>
        private string CustomRoomName => $"Custom{CustomRoomCode}";

        private bool Joining
        {
            get;
            set
            {
                field = value;
                RefreshButtons();
            }
        }

        void IRoomCallbacks.OnRandomJoinFailed(JoinFailure code, string message)
        {
            joiningRandom = false;
            RestartUnless(Client.CreateRoom($"Random{DrawFourDigits()}", GameManager.RoomOptions));
        }

        void IRoomCallbacks.OnRoomCreationFailed(JoinFailure code, string message)
        {
            // The name comes from the code, so a taken name needs a newly drawn code, even in
            // place of a typed one.
            if (code == JoinFailure.NameInUse && CustomMode)
                CreateCustomRoom(needsCode: true);
            else
                RestartJoinScreen();
        }

        void IRoomCallbacks.OnJoinFailed(JoinFailure code, string message)
        {
            // joiningRandom stays set for the retry, so a further failure asks again.
            var retried = joiningRandom && Client.JoinRandomRoom();
            RestartUnless(retried);

            // Only a private room is joined by its name, so the code has found none.
            PanelData.joinFailedSelector.CurrentBooleanState = !retried && Mode == LobbyMode.Custom;
        }

        private static string DrawFourDigits() => Rng.Shared.Range(0, 10_000).ToString("D4", CultureInfo.InvariantCulture);

        /// <summary>
        /// Setup calls this before Subscribe, so the values put into the inputs here do not reach
        /// OnNameChanged or OnCodeChanged.
        /// </summary>
        private void SetupJoinScreens()
        {
            PanelData.joinMode.ClearState();
            PanelData.joinMode.SetState(JoinMode.Name);
            PanelData.nameInput.characterLimitValue.Value = Configuration.MaximumNameLength;
            PanelData.codeInput.characterLimitValue.Value = Configuration.CustomCodeLength;
            ShowName();
            ShowDisconnected();
        }

        private void RestartJoinScreen()
        {
            // A change of screen that is taken back before it has begun would never report its end.
            onModeChanged = null;
            ChangingMode = Joining = joiningRandom = false;
            ClearPlayerList();
            PanelData.codeInput.canEdit.Value = true;
            PanelData.joinMode.UnsetState(JoinMode.Joining);
            // Mode is set directly, not through ChangeMode, which would set ChangingMode and lock
            // the buttons again.
            Mode = CustomMode ? LobbyMode.Custom : LobbyMode.Join;
        }

        /// <summary>
        /// A request that was not sent brings no answer, and without the restart Joining would keep
        /// the buttons locked.
        /// </summary>
        private void RestartUnless(bool requestSent)
        {
            if (!requestSent)
                RestartJoinScreen();
        }

        private void RefreshButtons()
        {
            var idle = !Joining && !ChangingMode;
            PanelData.backButton.pressEnabled.Value = idle;
            PanelData.createButton.pressEnabled.Value = idle && Connected;
            PanelData.joinButton.pressEnabled.Value = idle && Connected;
            PanelData.customButton.pressEnabled.Value = idle && Connected;
        }

        private void ShowName()
        {
            var name = PanelData.nameInput.stringValue.Value = PlayerName;
            PanelData.joinMode.SetState(JoinMode.Start, name != "");
            PanelData.joinMode.SetState(JoinMode.Custom, name != "" && Configuration.EnableCustom);
        }

        /// <summary>
        /// The setter of CustomRoomCode ends here, so a drawn code shows like a typed one, and a
        /// new code takes away the word that the last one found no room.
        /// </summary>
        private void ShowCode()
        {
            PanelData.joinFailedSelector.CurrentBooleanState = false;
            PanelData.codeInput.stringValue.Value = CustomRoomCode;
            PanelData.joinMode.SetState(JoinMode.JoinCustom, HasWholeCode);
        }

        private void OnNameChanged(string name)
        {
            ForgetConnectionLost();
            PlayerName = name;
            ShowName();
        }

        private void OnCodeChanged(string code)
        {
            ForgetConnectionLost();
            CustomRoomCode = code;
        }

        private void OnJoinPressed()
        {
            KeepWhatWasTyped();
            (Joining, Client.Nickname, joiningRandom) = (true, PlayerName, Mode == LobbyMode.Join);
            PanelData.joinFailedSelector.CurrentBooleanState = false;
            PanelData.joinMode.SetState(JoinMode.Joining);
            RestartUnless(joiningRandom ? Client.JoinRandomRoom() : Client.JoinRoom(CustomRoomName));
        }

        private void OnCustomPressed()
        {
            ShowCode();
            ChangeMode(LobbyMode.Custom);
        }

        private void OnCreatePressed()
        {
            (Joining, Client.Nickname) = (true, PlayerName);
            // The room is named after the stored code, so the code must not change while the
            // request is out. RestartJoinScreen allows editing again.
            PanelData.codeInput.canEdit.Value = false;
            CreateCustomRoom(needsCode: !HasWholeCode);
        }

        private void OnBackPressed()
        {
            if (Mode == LobbyMode.Lobby)
                OnLeavePressed();
            else if (Mode == LobbyMode.Custom)
                ChangeMode(LobbyMode.Join);
        }

        // A desktop game is seldom paused and may be killed, so what was typed is written once a press puts it to use, with the
        // code that creating may draw: a write at each key would rewrite the whole file that often.
        private void KeepWhatWasTyped() => GameManager.SaveGameManager.Save();

        private void CreateCustomRoom(bool needsCode)
        {
            // The order counts: a drawn code has to be stored before the save writes it and before
            // CustomRoomName reads it.
            if (needsCode)
                CustomRoomCode = DrawFourDigits();
            KeepWhatWasTyped();
            RestartUnless(Client.CreateRoom(CustomRoomName, GameManager.RoomOptions with { IsVisible = false }));
        }
    }
}

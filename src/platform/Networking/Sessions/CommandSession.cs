using Vantorel.NotificationManagement;

namespace Vantorel.Networking;

public abstract partial class CommandSessionManager
{
    /// <summary>A session whose commands take effect here at once, before they are sent and whatever the peer answers.</summary>
    public abstract class CommandSession : ManagedObject<CommandSessionManager>
    {
        public ISessionSender Sender { get; set; } = null!;

        public TCommand CreateCommand<TCommand>() where TCommand : Command, new() => new() { session = this };

        /// <summary>Applies a message that is a command; ignores any other.</summary>
        public void ProcessCommand(ISessionMessage? message) => (message as Command)?.Process();

        public virtual void SendMessage(ISessionMessage message)
        {
            ProcessCommand(message);
            Sender.SendMessage(message);
        }

        public virtual void SendMessage(ISessionMessage message, SessionResponseOperation operation)
        {
            operation.Begin(message);
            ProcessCommand(message);
            Sender.SendMessage(message, operation);
        }

        public virtual void SendMessageReceiveResponse<TResponse>(ISessionMessage message, SessionResponseOperation operation)
            where TResponse : ISessionMessageResponse
        {
            operation.Begin(message);
            ProcessCommand(message);
            Sender.SendMessageReceiveResponse<TResponse>(message, operation);
        }

        /// <summary>Runs an action, and announces the same notification before and after it.</summary>
        protected void InvokeAction<TActionNotification>(TActionNotification notification, Action? action)
            where TActionNotification : ActionNotification
        {
            notification.mode = ActionNotification.Mode.Before;
            this.Trigger(notification);
            action?.Invoke();
            notification.mode = ActionNotification.Mode.After;
            this.Trigger(notification);
            notification.mode = ActionNotification.Mode.Invalid;
        }

        /// <summary>A change to the session. One that is sent is also an <see cref="ISessionMessage"/>.</summary>
        public abstract class Command
        {
            public CommandSession session { get; internal init; } = null!;

            /// <summary>The command's local effect.</summary>
            public abstract void Process();
        }

        /// <summary>A command that a REST sender can turn into a request.</summary>
        public abstract class RestCommand : Command
        {
            public abstract string Resource { get; }

            public abstract Dictionary<string, string> Headers { get; }

            public abstract List<KeyValuePair<string, string>> QueryParameters { get; }

            public abstract RestManager.RequestMethod Method { get; }
        }

        /// <summary>What <see cref="InvokeAction"/> announces.</summary>
        public class ActionNotification : BaseNotification
        {
            public enum Mode { Invalid, Before, After }

            public Mode mode { get; internal set; }
        }
    }
}

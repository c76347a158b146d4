using Vantorel.EngineWrapper;
using Vantorel.Execution;

namespace Vantorel;

/// <summary>The update registration of components, data assets and managed objects alike.</summary>
public static class UpdateRegistration
{
    extension(IObjectWrapperEvents owner)
    {
        public AsyncExecutorCollection GetAsynchronousExecutors() => RequireWrapper(owner).AsynchronousExecutors;

        public bool IsRegisteredForUpdate(UpdateType updateType) => owner.Wrapper?.IsRegisteredForUpdate(updateType) ?? false;

        /// <exception cref="ArgumentException">The type is registered already.</exception>
        public UpdateExecutor RegisterForUpdate(UpdateType updateType) =>
            RequireWrapper(owner).RegisterForUpdate(updateType, owner);

        /// <exception cref="KeyNotFoundException">The type is not registered. A quitting component is let off.</exception>
        public void UnregisterForUpdate(UpdateType updateType)
        {
            if (owner is not IBehaviourWrapperEvents { isQuittingApplication: true })
                RequireWrapper(owner).UnregisterForUpdate(updateType);
        }
    }

    private static ObjectWrapper RequireWrapper(IObjectWrapperEvents owner) =>
        owner.Wrapper ?? throw new InvalidOperationException($"{owner} has not been created yet, or has already ended.");
}

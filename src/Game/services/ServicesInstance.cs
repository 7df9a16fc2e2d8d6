using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The one-time readiness check of the services family shared by analytics and remote settings. The state belongs
/// to the running world; the readiness answer may come from any thread and is handed to the main one.
/// </summary>
public static class ServicesInstance
{
    /// <summary>True once the family reported itself ready.</summary>
    public static bool HasInstance => World.CurrentOrNull is { } w && HasInstanceIn(w);

    public static bool HasInstanceIn(World world) => State.Of(world).Instance is not null;

    /// <summary>Runs the callback at once when the family is ready, else once it becomes ready.</summary>
    public static void ChecAndTryInit(Action callback)
    {
        var world = World.Current;
        var state = State.Of(world);
        lock (state.Gate)
        {
            if (state.Instance is not null) { callback(); return; }
            state.Waiting.Add(callback);
            if (state.Initializing) return;
            state.Initializing = true;
        }
        if (world.GetService<IServicesSdk>() is not { } sdk)
        {
            world.Log.Error("services family is not installed; analytics stay off");
            lock (state.Gate) state.Initializing = false;
            return;
        }
        var queue = MainThreadQueue.Of(world);
        // The answer may come on a worker thread; the callbacks touch game and analytics state, so they run on the main one.
        sdk.CheckAndFixDependenciesAsync().ContinueWith(t => queue.Post(() =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            Action[] ready = [];
            lock (state.Gate)
            {
                if (status == DependencyStatus.Available)
                {
                    state.Instance = sdk;
                    ready = [.. state.Waiting];
                    state.Waiting.Clear();
                }
                state.Initializing = false;
            }
            if (status != DependencyStatus.Available)
                world.Log.Error($"Could not resolve all service dependencies: {status}");
            foreach (var run in ready) run();
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private sealed class State
    {
        public readonly Lock Gate = new();
        public readonly List<Action> Waiting = [];
        public IServicesSdk? Instance;
        public bool Initializing;

        public static State Of(World world)
        {
            var s = world.GetService<State>();
            if (s is null) { s = new State(); world.SetService(s); }
            return s;
        }
    }
}

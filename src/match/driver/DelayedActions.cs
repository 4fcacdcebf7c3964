namespace Larkspire.Match;

/// <summary>Actions that run once some seconds of game time have passed; made once per scene and reused.</summary>
internal sealed class DelayedActions
{
    private readonly List<float> _seconds = new(8);
    private readonly List<Action?> _actions = new(8);

    public void Add(float seconds, Action? action)
    {
        _seconds.Add(seconds);
        _actions.Add(action);
    }

    public void Clear()
    {
        _seconds.Clear();
        _actions.Clear();
    }

    /// <summary>Walks from the newest down, so actions added meanwhile wait for the next frame; an action may clear the list.</summary>
    public void Run(float dt)
    {
        for (var i = _seconds.Count - 1; i >= 0; i--)
        {
            if (i >= _seconds.Count)
            {
                continue;
            }
            _seconds[i] -= dt;
            if (_seconds[i] > 0)
            {
                continue;
            }
            var action = _actions[i];
            _seconds.RemoveAt(i);
            _actions.RemoveAt(i);
            action?.Invoke();
        }
    }
}

using System.Numerics;

namespace CatwalkDuel.Engine.Components;

/// <summary>Slides its object to a local position over a duration at constant speed; lands exactly on the target.</summary>
public sealed class LinearMotion : Component
{
    private Vector3 _from;
    private Vector3 _to;
    private float _duration;
    private double _elapsed;

    public bool IsMoving { get; private set; }

    public Vector3 Target => _to;

    /// <summary>Moves on real time, so the slide runs while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Called once when a move arrives (not when it is replaced or stopped).</summary>
    public Action? OnArrived { get; set; }

    /// <summary>Starts a slide from the current local position; a duration of 0 or less jumps at once.</summary>
    public void MoveTo(Vector3 target, float duration)
    {
        _from = Transform.LocalPosition;
        _to = target;
        _duration = duration;
        _elapsed = 0;
        IsMoving = true;
        if (duration <= 0)
        {
            Arrive();
        }
    }

    public void MoveTo(Vector2 target, float duration) =>
        MoveTo(new Vector3(target, Transform.LocalPosition.Z), duration);

    public void Stop() => IsMoving = false;

    protected internal override void OnDisable() => IsMoving = false;

    protected internal override void Update()
    {
        if (!IsMoving)
        {
            return;
        }
        _elapsed += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // A hair of slack so a whole number of frames lands on the target, not one frame late.
        if (_elapsed >= _duration - 1e-5)
        {
            Arrive();
            return;
        }
        Transform.LocalPosition = Vector3.Lerp(_from, _to, (float)(_elapsed / _duration));
    }

    private void Arrive()
    {
        Transform.LocalPosition = _to;
        IsMoving = false;
        OnArrived?.Invoke();
    }
}

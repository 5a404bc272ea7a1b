using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// A place on the floor that wants a staff member: it calls when work is needed and says when it is over. Staff jobs
/// of its kind listen to both.
/// </summary>
public class ServingObjective : Component
{
    /// <summary>Work is needed here.</summary>
    public Action<ServingObjective>? callOrder;

    /// <summary>The work here is over.</summary>
    public Action<ServingObjective>? onDone;

    private bool _needServing;

    private JobType _jobType;

    /// <summary>The kind of job that serves it.</summary>
    public JobType JobType
    {
        get => _jobType;
        init => _jobType = value;
    }

    private Transform? _servePoint;

    /// <summary>Where a staff member stands to serve; none means the objective's own place.</summary>
    public Transform? ServePoint
    {
        get => _servePoint;
        init => _servePoint = value;
    }

    /// <summary>True while it wants work.</summary>
    public bool NeedServing
    {
        get => _needServing;
        protected set => _needServing = value;
    }

    private bool _isPreparedServing;

    /// <summary>A cleaning job has already set out for it.</summary>
    public bool IsPreparedServing
    {
        get => _isPreparedServing;
        set => _isPreparedServing = value;
    }

    /// <summary>Asks for work: staff jobs of its kind are told.</summary>
    public void CallOrder()
    {
        _needServing = true;
        IsPreparedServing = false;
        callOrder?.Invoke(this);
    }

    /// <summary>Ends the work here: staff jobs of its kind are told.</summary>
    public void Done()
    {
        _needServing = false;
        IsPreparedServing = false;
        onDone?.Invoke(this);
    }

    /// <summary>Where a staff member goes to serve it.</summary>
    public Vector3 GetSeverPosition() =>
        ServePoint is not null && ServePoint.Entity.IsAlive()
            ? ServePoint.Position
            : Transform.Position;
}

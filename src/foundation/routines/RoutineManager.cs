using System.Collections;
using Brambleway.Foundation.Singletons;

namespace Brambleway.Foundation.Routines;

/// <summary>A shared <see cref="RoutineRunner"/> that outlives scenes, for code that is not a component.</summary>
public class RoutineManager : Singleton<RoutineManager>
{
    private readonly RoutineRunner m_Hoster = new SceneObject("RoutineRunner").Add<RoutineRunner>();

    public RoutineManager() => m_Hoster.Owner.KeepAcrossScenes();

    public void DoAction(IList<Action> actionList) => DoAction(RoutineRunner.ActionOneByOne(actionList));

    public void DoActionWithDelay(IList<Action> actionList, float delay) =>
        DoAction(RoutineRunner.ActionOneByOneWithDelay(actionList, delay));

    public void DoAction(IEnumerator routine) => m_Hoster.StartRoutine(routine);

    public void QueueAction(string taskName, Action? action) => m_Hoster.AddActionToQueue(taskName, action);

    public void ImmediateAction(Action action) => m_Hoster.AddActionToImmediate(action);

    public void ClearQueue(string? taskName) => m_Hoster.ClearQueue(taskName);

    /// <summary>Destroys the runner with all that it still had to do. The manager is of no use afterwards.</summary>
    public override void Dispose() => m_Hoster.Destroy();
}

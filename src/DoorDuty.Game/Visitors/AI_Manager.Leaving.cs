namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Manager
{
    /// <summary>
    /// A visitor further back leaves the line for good (flown off with the jetpack): those behind it move up one
    /// place and a newcomer takes the last one, so the line stays full and goes on. The inspected visitor (first in
    /// the line) leaves only through its judgement; a visitor not in the line changes nothing.
    /// </summary>
    public void Leave_Line(AI_Info visitor)
    {
        var index = ai.IndexOf(visitor);
        if (index <= 0)
        {
            return;
        }

        ai.RemoveAt(index);
        visitor.underObservation = false;
        Log.Info(visitor.GameObject.Name + " left the line.");
        if (CanCreate())
        {
            Spawn(RandomTemplate(), pathManagers[0]!.Transform, false);
        }

        var count = Math.Min(ai.Count, pathManagers.Length);
        for (var i = index; i < count; i++)
        {
            AssignPath(ai[i], pathManagers[i]);
            if (!JetpackShown(ai[i]))
            {
                StartFollower(ai[i]);
            }
        }
    }
}

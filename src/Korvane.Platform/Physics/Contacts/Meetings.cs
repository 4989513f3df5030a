namespace Korvane.Platform.Physics;

/// <summary>Remembers which bodies are touching what, to tell a new meeting from one that goes on.</summary>
/// <param name="stepsToPart">How many steps apart end a meeting.</param>
internal sealed class Meetings(int stepsToPart)
{
    private readonly List<(Body Body, Component Other, int StepsApart)> mMeetings = [];

    /// <summary>Notes a touch in this step; true when it is the first.</summary>
    public bool Begins(Body body, Component other)
    {
        for (var i = 0; i < mMeetings.Count; i++)
        {
            var meeting = mMeetings[i];
            if ((meeting.Body == body && meeting.Other == other) || (meeting.Body == other && meeting.Other == body))
            {
                mMeetings[i] = meeting with { StepsApart = 0 };
                return false;
            }
        }

        mMeetings.Add((body, other, 0));
        return true;
    }

    public void EndStep()
    {
        for (var i = mMeetings.Count - 1; i >= 0; i--)
        {
            var (body, other, stepsApart) = mMeetings[i];
            if (stepsApart >= stepsToPart || !body.IsAwake || !other.IsAwake)
            {
                mMeetings.RemoveAt(i);
            }
            else if (body.IsMoving || other is Body { IsMoving: true })
            {
                // Sleepers are not tested, and stay as they were.
                mMeetings[i] = (body, other, stepsApart + 1);
            }
        }
    }
}

namespace Okaro.Server.Comments;

/// <summary>
/// When a player last left comments, whether or not they are still on a wall: a deletion does not give back the
/// allowance that its comment took.
/// </summary>
internal sealed class CommentPace
{
    /// <summary>The times of the comments left within the last while, oldest first.</summary>
    public List<double> Sent { get; set; } = [];

    /// <summary>Whether one more may be left now, at no more than <paramref name="most"/> in <paramref name="span"/> seconds.</summary>
    public bool Allows(double now, int most, double span)
    {
        Sent.RemoveAll(time => time <= now - span);
        return Sent.Count < most;
    }

    public void Count(double now) => Sent.Add(now);
}

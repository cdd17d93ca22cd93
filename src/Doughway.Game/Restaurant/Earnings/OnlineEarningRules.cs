namespace Doughway.Game;

/// <summary>
/// The online earning's steps: every <c>interval</c> seconds the game is open adds one step worth
/// <c>perStep</c>, up to <c>maxReward</c>.
/// </summary>
public static class OnlineEarningRules
{
    /// <summary>Steps that fit under the maximum (integer division); 0 when a step is worth nothing.</summary>
    public static int MaxSteps(int maxReward, int perStep) => perStep <= 0 ? 0 : Math.Max(0, maxReward) / perStep;

    /// <summary>
    /// Whole steps in <paramref name="passedTime"/> seconds, at most <see cref="MaxSteps"/>.
    /// Negative or odd times count as 0; an interval below 1 counts as 1.
    /// </summary>
    public static int Steps(float passedTime, int interval, int maxReward, int perStep)
    {
        int max = MaxSteps(maxReward, perStep);
        if (!float.IsFinite(passedTime) || passedTime <= 0f) return 0;
        double steps = Math.Floor(passedTime / (double)Math.Max(1, interval));
        return steps >= max ? max : (int)steps;
    }

    /// <summary>The passed time kept: not below 0, not beyond the time of the last step.</summary>
    public static float ClampTime(float passedTime, int interval, int maxReward, int perStep)
    {
        if (!float.IsFinite(passedTime) || passedTime <= 0f) return 0f;
        float cap = (float)MaxSteps(maxReward, perStep) * Math.Max(1, interval);
        return passedTime > cap ? cap : passedTime;
    }

    /// <summary>The reward of the steps collected (in the int range).</summary>
    public static int Reward(int steps, int perStep)
    {
        long v = (long)Math.Max(0, steps) * Math.Max(0, perStep);
        return v > int.MaxValue ? int.MaxValue : (int)v;
    }

    /// <summary>Full once the steps reach the maximum steps (even when the maximum is not a multiple of a step) and there is any.</summary>
    public static bool IsFull(int steps, int maxReward, int perStep)
    {
        int max = MaxSteps(maxReward, perStep);
        return max > 0 && steps >= max;
    }

    /// <summary>How far the current step has filled, 0 to 1.</summary>
    public static float StepFill(float passedTime, int interval)
    {
        if (!float.IsFinite(passedTime) || passedTime <= 0f) return 0f;
        float i = Math.Max(1, interval);
        return passedTime % i / i;
    }
}

/// <summary>The spring that slows a fling and brings the camera back within its limits.</summary>
static class Damping
{
    /// <summary>One step of a critically damped spring (Lowe, Game Programming Gems 4) that comes to rest exactly.</summary>
    public static float Settle(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        const float CloseEnough = 1e-5f;
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var gap = current - target;
        var push = (velocity + omega * gap) * deltaTime;
        var nextGap = (gap + push) * decay;
        velocity = (velocity - omega * push) * decay;
        if (Math.Sign(nextGap) == Math.Sign(gap) && Math.Abs(nextGap) > CloseEnough * Math.Abs(target))
            return target + nextGap;
        velocity = 0;
        return target;
    }
}

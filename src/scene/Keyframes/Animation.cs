namespace Liba;

/// <summary>A time line, stepped by its owner, that moves objects and fires the commands it sweeps over.</summary>
public sealed class Animation
{
    /// <summary>In place of the end of the last step, when a sweep starts afresh.</summary>
    const float NoPreviousStep = -1;

    readonly List<IAnimationObject> animationObjects = [];
    float time;
    float previousTime = NoPreviousStep;

    public List<Command> Commands { get; } = [];

    /// <summary>That of the longest object, in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>Setting it is a jump, which fires no command.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            previousTime = NoPreviousStep;
            MoveAnimationObjects();
        }
    }

    /// <summary><see cref="Time"/> as a fraction of the length.</summary>
    public float Position
    {
        get => Length == 0 ? 0 : time / Length;
        set => Time = Length * value;
    }

    public void Add(IAnimationObject animationObject)
    {
        animationObjects.Add(animationObject);
        Length = Math.Max(Length, animationObject.Length);
    }

    /// <summary>Steps no farther than either end, and answers the part of the step that did not fit.</summary>
    public float AddTime(float deltaTime)
    {
        float from = time;
        time = Math.Clamp(from + deltaTime, 0, Length);
        MoveAnimationObjects();
        ChangePosition(from, time, previousTime);
        previousTime = time;
        return from + deltaTime - time;
    }

    /// <summary>Steps round and round, and answers how often it wrapped. Whole cycles within one step fire nothing.</summary>
    public int AddTimeCycle(float deltaTime)
    {
        if (Length == 0)
        {
            Time = 0;
            ChangePosition(0, 1, NoPreviousStep);
            return 1;
        }

        float from = time;
        int cycles = (int)Math.Floor((double)(from + deltaTime) / Length);
        time = from + deltaTime - Length * cycles;
        MoveAnimationObjects();
        ChangePosition(from, cycles == 0 ? time : cycles > 0 ? Length : 0, previousTime);
        if (cycles != 0)
            ChangePosition(cycles > 0 ? 0 : Length, time, NoPreviousStep);
        previousTime = time;
        return Math.Abs(cycles);
    }

    public void MoveAnimationObjects()
    {
        foreach (var animationObject in animationObjects)
            animationObject.ChangeTime(time);
    }

    public void ChangePosition(float from, float to, float previous)
    {
        foreach (var command in Commands)
            command.ChangePosition(from, to, previous);
    }
}

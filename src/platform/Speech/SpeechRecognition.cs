/*
 * Presents the host's speech recognizer and the microphone permission as events on one shared
 * object. The first read of Instance creates the object and registers the static handlers with the
 * recognizer, if the host has one. Those handlers look up Instance on each call and raise its
 * events. Start does not ask for the permission itself, so a caller does that beforehand with
 * RequestAuthorization.
 */
using Tamu;

/// <summary>Speech input. Results and errors are raised on the recognizer's thread, permissions on the main one.</summary>
public sealed class SpeechRecognition
{
    /// <summary>
    /// Goes out as the error code when the permission is refused, beside the codes that come from
    /// the recognizer itself.
    /// </summary>
    const int NoPermission = 1;

    static SpeechRecognition? instance;

    static SpeechRecognition() => Runtime.OnReset(() => instance = null);

    SpeechRecognition()
    {
    }

    public delegate void OnRecognitionError(int errorcode, string errorMessage);

    public delegate void OnRecognitionResult(string[] values, int valueCount);

    public delegate void OnPartialRecognitionResult(string[] values, int valueCount);

    public event Action<bool>? onSpeechRecognitionPermission;

    public event Action<int, string>? onSpeechRecognitionError;

    public event Action<bool>? onSpeechRecognitionAvailabilityChange;

    public event Action<string[]>? onSpeechRecognitionResult;

    public event Action<string[]>? onSpeechRecognitionPartialResult;

    public static SpeechRecognition Instance
    {
        get
        {
            if (instance is null)
            {
                // Assigned before the registration, because the handlers read Instance: a callback
                // during registration would otherwise find null and create a second object.
                instance = new SpeechRecognition();
                Host.Find<ISpeechRecognizer>()?.RegisterCallbacks(OnErrorStatic, OnResultStatic, OnPartialResultStatic);
            }
            return instance;
        }
    }

    public static void OnErrorStatic(int code, string message) => Instance.OnError(code, message);

    /// <summary>
    /// The count stops here; listeners get the array as the recognizer passed it.
    /// </summary>
    public static void OnResultStatic(string[] transcriptions, int count) => Instance.OnResult(transcriptions);

    public static void OnPartialResultStatic(string[] transcriptions, int count) => Instance.OnPartialResult(transcriptions);

    public static void OnRecognitionPermissionStatic(bool granted) => Instance.OnPermission(granted);

    public static void OnAvailabilityStatic(bool available) => Instance.OnAvailability(available);

    public bool isAvailable()
    {
        // A recognizer that fails to answer is treated like a missing one: the caller gets false,
        // and the failure goes to the log.
        try
        {
            return Host.Find<ISpeechRecognizer>()?.IsAvailable ?? false;
        }
        catch (Exception failure)
        {
            Log.Warning("SpeechRecognition.isAvailable: " + failure.Message);
            return false;
        }
    }

    public void RequestAuthorization() =>
        AndroidPermissions.Obtain(AndroidPermissions.RECORD_AUDIO, AndroidPermissions.RequestCode.RECORD_AUDIO, answer =>
        {
            // Whatever the answer, short of Granted it is a refusal, and raises two events: first
            // the error, then the permission event with false.
            bool granted = answer == AndroidPermissions.Result.Granted;
            if (!granted)
                OnErrorStatic(NoPermission, "No RECORD_AUDIO permission");
            OnRecognitionPermissionStatic(granted);
        });

    /// <exception cref="InvalidOperationException">The host has no recognizer.</exception>
    public void Start(string localeId) => Host.Get<ISpeechRecognizer>().Start(localeId);

    /// <inheritdoc cref="Start"/>
    public void Stop() => Host.Get<ISpeechRecognizer>().Stop();

    void OnResult(string[] transcriptions) => onSpeechRecognitionResult?.Invoke(transcriptions);

    void OnPartialResult(string[] transcriptions) => onSpeechRecognitionPartialResult?.Invoke(transcriptions);

    void OnPermission(bool granted)
    {
        Log.Info($"OnPermission {granted}");
        onSpeechRecognitionPermission?.Invoke(granted);
    }

    void OnError(int code, string message)
    {
        Log.Info("OnError " + message);
        onSpeechRecognitionError?.Invoke(code, message);
    }

    void OnAvailability(bool available)
    {
        Log.Info($"OnAvailability {available}");
        onSpeechRecognitionAvailabilityChange?.Invoke(available);
    }
}

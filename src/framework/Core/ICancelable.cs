/*
 * Lets queued work be called off: the work queues test IsCanceled before starting a job, not
 * during it.
 */
namespace Tamu;

public interface ICancelable
{
    bool IsCanceled { get; }

    void Cancel();
}

namespace Quellmark.Engine;

/// <summary>
/// The parsed recording of a picture, made when first used and kept within the budget of <see cref="Recordings"/>. A
/// recording is needed only to paint a bitmap at a size not made yet, so one let go of is simply read again when it is.
/// </summary>
internal sealed class KeptRecording(string kind, Func<string> markup, Func<string, SKPicture> record)
{
    private readonly Lock _gate = new();
    private SKPicture? _recording;
    private int _painting;
    private bool _isLetGo;

    /// <summary>What its recording takes in memory, as the drawing library reckons it, once it has been parsed.</summary>
    public long Size { get; private set; }

    public bool IsParsed => _recording is not null;

    /// <summary>Uses the recording, parsed if it is not kept; it is not let go of while in use, on any thread.</summary>
    public T Use<T>(Func<SKPicture, T> use)
    {
        SKPicture picture;
        lock (_gate)
        {
            if (_recording is null)
            {
                _recording = StoredRecordings.Recorded(kind, markup(), record);
                Size = _recording.ApproximateBytesUsed;
            }

            (picture, _isLetGo) = (_recording, false);
            _painting++;
        }

        try
        {
            return use(picture);
        }
        finally
        {
            bool isKept;
            lock (_gate)
            {
                if (--_painting == 0 && _isLetGo)
                {
                    Dispose();
                }

                isKept = _recording is not null && !_isLetGo;
            }

            if (isKept)
            {
                Recordings.Used(this, Size);
            }
        }
    }

    /// <summary>Disposes the recording once nothing paints with it; the next use parses it again.</summary>
    public void LetGo()
    {
        lock (_gate)
        {
            _isLetGo = true;
            if (_painting == 0)
            {
                Dispose();
            }
        }
    }

    private void Dispose()
    {
        _recording?.Dispose();
        (_recording, _isLetGo) = (null, false);
    }
}

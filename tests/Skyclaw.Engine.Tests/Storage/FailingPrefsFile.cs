using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

/// <summary>A preferences file whose saves stop right before the rename while <see cref="Failing"/> is set,
/// as if the game had crashed after writing the temporary file.</summary>
internal sealed class FailingPrefsFile(string folder) : PrefsFile(folder)
{
    public bool Failing { get; set; } = true;

    public int Attempts { get; private set; }

    protected override void Replace(string temporary, string target)
    {
        Attempts++;
        if (Failing)
        {
            throw new IOException("simulated crash before the rename");
        }

        base.Replace(temporary, target);
    }
}

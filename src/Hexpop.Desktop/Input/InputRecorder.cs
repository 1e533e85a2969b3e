namespace Hexpop.Desktop.Input;

/// <summary>Collects the events a run received, to be written as an input script at the end.</summary>
public sealed class InputRecorder(string path)
{
    readonly List<InputEvent> events = [];

    public string Path { get; } = path;

    public void Add(InputEvent e) => events.Add(e);

    public void Save()
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        File.WriteAllText(Path, InputScript.Format(events));
    }
}

using PackTrail.Platform;

// Writes one counter into the settings at the given path, over and over, and says on stdout which value each
// returned write holds. The kill test stops it with SIGKILL at a random moment and checks what survived. With
// "group" it writes the counter under three keys in one transaction each time, as a mission payment does.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: PackTrail.SettingsWriter SETTINGS_FILE [KEY] [group]");
    return 2;
}
string key = args.Length > 1 ? args[1] : "counter";
bool group = args.Length > 2 && args[2] == "group";
using var store = SqliteSettings.Open(args[0]);
int value = store.GetInt(key);
Console.Out.WriteLine("start " + value);
Console.Out.Flush();
while (true)
{
    value++;
    if (group) store.SetInts((key, value), (key + ".b", value), (key + ".c", value));
    else store.SetInt(key, value);
    Console.Out.WriteLine("ack " + value);
    Console.Out.Flush();
}

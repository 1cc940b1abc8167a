using Spinhall.KillTest;

// The parent runs the kills; it starts itself again as the player ("--play") and as the next start ("--check").
return args switch
{
    ["--play", var folder, var machine, var mode, var seed] => Player.Play(folder, machine, Enum.Parse<PlayMode>(mode, true), int.Parse(seed)),
    ["--check", var folder] => Player.Check(folder),
    _ => KillRun.Run(args),
};

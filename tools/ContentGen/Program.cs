using Dunmarrow.Tools.ContentGen;

return ContentGenCommand.Run(args, Console.Out, Console.Error);

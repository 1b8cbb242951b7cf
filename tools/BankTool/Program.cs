using Dunmarrow.Tools.BankTool;

return BankToolCommand.Run(args, Console.Out, Console.Error);

// The board keeps its colour table as four bytes, the form the colours are designed and saved in.
global using Color32 = (byte R, byte G, byte B, byte A);

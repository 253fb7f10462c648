namespace QLMSpace;

public class PressButtonWithInput : QLM_PressButtonWithInput;

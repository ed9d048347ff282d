#version 330

// The worn tape with dark scan lines across it.
#define SCAN_LINES
#include "VHS.fs"

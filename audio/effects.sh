# Sound-effect recipes: se_KEY writes the raw sound of KEY to the wav file $1.
# The render script makes it stereo 48 kHz, trims, fades and levels it.
